/*
 * Turns play requests into numbered raylib voices and keeps each one in a dictionary until it is
 * stopped, ends or the device is disposed. Play picks one of two kinds, a sound alias or a stream,
 * and the other methods branch on that choice through IsStream. Tick has to be called regularly:
 * it feeds the streams, advances the position of aliases and closes voices that have ended. Native
 * resources are released through Close, which Stop and Dispose share.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Logging;
using Raylib_cs;

namespace Engine.Graphics.Audio;

/// <summary>
/// Plays clips through raylib. One-shots play on aliases of one loaded sound per clip, so the same clip can
/// overlap itself; looping voices (and voices that start part-way in) are streams, which can seek and
/// report their position. Use <see cref="CreateOrSilent"/>: without a sound device raylib only warns, so
/// the game then gets a <see cref="SilentAudioDevice"/>.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private sealed class Voice
    {
        public Sound Alias;
        public Music Stream;
        /// <summary>
        /// Set for streams alone; it keeps the garbage collector from moving the bytes native code
        /// is reading.
        /// </summary>
        public GCHandle StreamBytes;
        public bool IsStream, Paused, Loop;
        /// <summary>
        /// Time is counted by Tick for aliases, while streams report their own position; Length
        /// bounds Seek.
        /// </summary>
        public float Time, Pitch = 1, Length;
    }

    /// <summary>
    /// Keyed by clip instance, so two clips with equal samples are loaded separately.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private int _next;

    private RaylibAudioDevice() { }

    public bool IsAvailable => true;

    /// <summary>Opens the sound device; a silent device when there is none.</summary>
    public static IAudioDevice CreateOrSilent()
    {
        try
        {
            // Without a sound card the sound libraries print dozens of lines of their own; one warning says it all.
            bool ready = Hosting.NativeStderr.Quiet(static () =>
            {
                // The log level is raised just for the opening, then set to warnings for later
                // calls.
                Raylib.SetTraceLogLevel(TraceLogLevel.Error);
                Raylib.InitAudioDevice();
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                return Raylib.IsAudioDeviceReady();
            });
            if (ready) return new RaylibAudioDevice();
            LogStream.Warning("No sound device: the game runs silent.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or SEHException)
        {
            LogStream.Warning($"Sound unavailable ({e.GetType().Name}): the game runs silent.");
        }
        return new SilentAudioDevice();
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime = 0f)
    {
        // 0 means nothing was started; real ids begin at 1 because the counter is incremented
        // before use.
        if (clip == null || clip.Samples.Length == 0) return 0;
        var v = new Voice { Loop = loop, Pitch = pitch, Length = clip.Length };
        if (loop || startTime > 0)
        {
            if (!OpenStream(v, clip)) return 0;
            v.Stream.Looping = loop;
            Raylib.PlayMusicStream(v.Stream);
            // A start at or past the end is ignored: a 2 s clip asked to start at 3 s plays from
            // 0.
            if (startTime > 0 && startTime < clip.Length) Raylib.SeekMusicStream(v.Stream, startTime);
            Raylib.SetMusicVolume(v.Stream, volume);
            Raylib.SetMusicPitch(v.Stream, pitch);
        }
        else
        {
            var sound = SoundOf(clip);
            if (!Raylib.IsSoundValid(sound)) return 0;
            v.Alias = Raylib.LoadSoundAlias(sound);
            Raylib.SetSoundVolume(v.Alias, volume);
            Raylib.SetSoundPitch(v.Alias, pitch);
            Raylib.PlaySound(v.Alias);
        }
        _voices[++_next] = v;
        return _next;
    }

    private static bool OpenStream(Voice v, AudioClip clip)
    {
        // The stream reads the WAV bytes while it plays, so they stay pinned until the voice ends.
        var bytes = clip.ToWav();
        v.StreamBytes = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        // The file type as a zero-terminated C string, from which raylib picks its decoder.
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        v.Stream = Raylib.LoadMusicStreamFromMemory(type, (byte*)v.StreamBytes.AddrOfPinnedObject(), bytes.Length);
        v.IsStream = true;
        if (Raylib.IsMusicValid(v.Stream)) return true;
        // A failed voice is not registered, so Close will not see it and the pin must be released
        // here.
        v.StreamBytes.Free();
        return false;
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var s)) return s;
        var bytes = clip.ToWav();
        var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        s = Raylib.LoadSoundFromWave(wave);
        // The sound holds its own copy of the samples, so the decoded wave can go at once.
        Raylib.UnloadWave(wave);
        _sounds[clip] = s;
        return s;
    }

    public void SetVoice(int voice, float volume, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        // Kept because Tick uses it to work out how far an alias has played.
        v.Pitch = pitch;
        if (v.IsStream) { Raylib.SetMusicVolume(v.Stream, volume); Raylib.SetMusicPitch(v.Stream, pitch); }
        else { Raylib.SetSoundVolume(v.Alias, volume); Raylib.SetSoundPitch(v.Alias, pitch); }
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) Close(v);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (v.IsStream) { if (paused) Raylib.PauseMusicStream(v.Stream); else Raylib.ResumeMusicStream(v.Stream); }
        else { if (paused) Raylib.PauseSound(v.Alias); else Raylib.ResumeSound(v.Alias); }
    }

    /// <summary>
    /// True for a paused voice too, and for one that has ended until the next Tick removes it.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public float GetTime(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return 0f;
        return v.IsStream ? Raylib.GetMusicTimePlayed(v.Stream) : v.Time;
    }

    public void Seek(int voice, float seconds)
    {
        // Aliases ignore seeking; for streams, -1 becomes 0 and anything past the end becomes the
        // length.
        if (_voices.TryGetValue(voice, out var v) && v.IsStream) Raylib.SeekMusicStream(v.Stream, Math.Clamp(seconds, 0, v.Length));
    }

    public void Tick(float realSeconds)
    {
        foreach (var (id, v) in _voices)
        {
            if (v.IsStream)
            {
                Raylib.UpdateMusicStream(v.Stream);
                if (!v.Loop && !v.Paused && !Raylib.IsMusicStreamPlaying(v.Stream)) _finished.Add(id);
            }
            else if (!v.Paused)
            {
                // Pitch changes how fast the clip is consumed: 0.5 real seconds at pitch 2 advance
                // it by 1 second.
                v.Time += realSeconds * v.Pitch;
                // Checked just for unpaused voices, since a paused sound also reports that it is
                // not playing.
                if (!Raylib.IsSoundPlaying(v.Alias)) _finished.Add(id);
            }
        }
        // Stopped after the loop because Stop removes entries from the dictionary being
        // enumerated.
        foreach (var id in _finished) Stop(id);
        _finished.Clear();
    }

    private static void Close(Voice v)
    {
        if (v.IsStream)
        {
            Raylib.StopMusicStream(v.Stream);
            Raylib.UnloadMusicStream(v.Stream);
            // Freed after the unload, since the stream reads these bytes until then.
            v.StreamBytes.Free();
        }
        else
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
    }

    public void Dispose()
    {
        // Aliases share the samples of their loaded sound, so voices close before the sounds
        // unload, and the device closes last.
        foreach (var v in _voices.Values) Close(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
