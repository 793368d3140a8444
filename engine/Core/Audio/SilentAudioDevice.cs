namespace Engine.Audio;

/// <summary>
/// A device that plays nothing but keeps each voice's position as time passes (so play positions, ends and
/// resumes behave as with sound). Used headless and wherever no sound card exists. Records the last plays.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private sealed class Voice
    {
        public AudioClip Clip = null!;
        public float Time, Volume, Pitch;
        public bool Loop, Paused;
    }

    /// <summary>One started voice, as recorded by <see cref="Plays"/>.</summary>
    public readonly record struct PlayRecord(string Clip, float Volume, float Pitch, bool Loop);

    private const int MaxRecords = 256;
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private int _next;

    public bool IsAvailable => false;

    /// <summary>The most recent plays, oldest first (at most 256 kept).</summary>
    public List<PlayRecord> Plays { get; } = new();

    public int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime = 0f)
    {
        if (clip == null) return 0;
        int id = ++_next;
        _voices[id] = new Voice { Clip = clip, Volume = volume, Pitch = pitch, Loop = loop, Time = Math.Clamp(startTime, 0, clip.Length) };
        if (Plays.Count == MaxRecords) Plays.RemoveAt(0);
        Plays.Add(new PlayRecord(clip.Name, volume, pitch, loop));
        return id;
    }

    public void SetVoice(int voice, float volume, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) { v.Volume = volume; v.Pitch = pitch; }
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetPaused(int voice, bool paused)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Paused = paused;
    }

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    /// <summary>The volume last given to a voice (0 when it does not play).</summary>
    public float GetVolume(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    /// <summary>Number of voices playing or paused.</summary>
    public int VoiceCount => _voices.Count;

    public float GetTime(int voice) => _voices.TryGetValue(voice, out var v) ? v.Time : 0f;

    public void Seek(int voice, float seconds)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Time = Math.Clamp(seconds, 0, v.Clip.Length);
    }

    public void Tick(float realSeconds)
    {
        if (realSeconds <= 0 || float.IsNaN(realSeconds)) return;
        foreach (var (id, v) in _voices)
        {
            if (v.Paused) continue;
            v.Time += realSeconds * MathF.Max(0f, v.Pitch);
            if (v.Time < v.Clip.Length) continue;
            if (v.Loop && v.Clip.Length > 0) v.Time %= v.Clip.Length;
            else _ended.Add(id);
        }
        foreach (var id in _ended) _voices.Remove(id);
        _ended.Clear();
    }

    public void Dispose() => _voices.Clear();
}
