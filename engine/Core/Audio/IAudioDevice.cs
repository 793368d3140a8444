namespace Engine.Audio;

/// <summary>
/// The sound output. Voices are numbered handles (0 means "nothing plays"). A device must never throw for
/// a missing sound card: it plays silently instead.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when sound is really heard.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts <paramref name="clip"/> and returns its voice.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime = 0f);

    /// <summary>Changes the volume (0..1) and pitch of a playing voice.</summary>
    void SetVoice(int voice, float volume, float pitch);

    void Stop(int voice);
    void SetPaused(int voice, bool paused);

    /// <summary>True until the voice is stopped or, when not looping, has played to its end.</summary>
    bool IsPlaying(int voice);

    /// <summary>Play position in seconds.</summary>
    float GetTime(int voice);
    void Seek(int voice, float seconds);

    /// <summary>Runs once per frame with the real seconds since the last frame (streams refill here).</summary>
    void Tick(float realSeconds);
}
