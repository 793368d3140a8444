using Engine.Scene;

namespace Engine.Audio;

/// <summary>
/// Plays clips through <see cref="AudioHub.Device"/>: one main clip (<see cref="Play"/>, optionally looping,
/// with a play position) plus any number of one-shots. Volume is its own volume times its output group's
/// gain times <see cref="AudioListener.Volume"/>, refreshed every frame; disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private readonly List<(int voice, float scale)> _oneShots = new();
    private bool _paused;
    private float _volume = 1f;
    private bool _appliedPause;

    public AudioClip? Clip { get; set; }
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Kept for scene set-up; every source here is two-dimensional.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>True while the main clip plays (also while paused).</summary>
    public bool IsPlaying => _voice != 0 && AudioHub.Device.IsPlaying(_voice);

    /// <summary>Play position of the main clip in seconds; setting it seeks (or sets where the next play starts).</summary>
    public float Time
    {
        get => _voice != 0 && AudioHub.Device.IsPlaying(_voice) ? AudioHub.Device.GetTime(_voice) : _startTime;
        set
        {
            _startTime = Math.Max(0f, value);
            if (_voice != 0) AudioHub.Device.Seek(_voice, _startTime);
        }
    }
    private float _startTime;

    private float Gain(float scale) =>
        Mute ? 0f : _volume * scale * (OutputAudioMixerGroup?.EffectiveGain ?? 1f) * AudioListener.Volume;

    /// <summary>Starts the main clip from <see cref="Time"/> (restarting it when it already plays).</summary>
    public void Play()
    {
        StopMain();
        if (Clip == null) return;
        float start = _startTime < Clip.Length ? _startTime : 0f;
        _voice = AudioHub.Device.Play(Clip, Gain(1f), Pitch, Loop, start);
        _startTime = 0f;
        _paused = false;
        ApplyPause(true);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever plays, at <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        Prune();
        int v = AudioHub.Device.Play(clip, Gain(volumeScale), Pitch, false);
        if (v != 0) _oneShots.Add((v, volumeScale));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var (v, _) in _oneShots) AudioHub.Device.Stop(v);
        _oneShots.Clear();
    }

    public void Pause() { _paused = true; ApplyPause(true); }
    public void UnPause() { _paused = false; ApplyPause(true); }

    protected internal override void Update()
    {
        Prune();
        if (_voice != 0) AudioHub.Device.SetVoice(_voice, Gain(1f), Pitch);
        for (int i = 0; i < _oneShots.Count; i++) AudioHub.Device.SetVoice(_oneShots[i].voice, Gain(_oneShots[i].scale), Pitch);
        ApplyPause(false);
    }

    protected internal override void OnDisable() => Stop();

    private void ApplyPause(bool force)
    {
        bool paused = _paused || AudioListener.Pause;
        if (!force && paused == _appliedPause) return;
        _appliedPause = paused;
        if (_voice != 0) AudioHub.Device.SetPaused(_voice, paused);
        for (int i = 0; i < _oneShots.Count; i++) AudioHub.Device.SetPaused(_oneShots[i].voice, AudioListener.Pause);
    }

    private void StopMain()
    {
        if (_voice == 0) return;
        AudioHub.Device.Stop(_voice);
        _voice = 0;
    }

    private void Prune()
    {
        for (int i = _oneShots.Count - 1; i >= 0; i--)
            if (!AudioHub.Device.IsPlaying(_oneShots[i].voice)) _oneShots.RemoveAt(i);
    }
}
