namespace Engine.Audio;

/// <summary>The sound device of the running game: silent until a host sets a real one.</summary>
public static class AudioHub
{
    private static IAudioDevice? _device;

    static AudioHub() => Statics.Register(Reset);

    public static IAudioDevice Device
    {
        get => _device ??= new SilentAudioDevice();
        set => _device = value;
    }

    /// <summary>Back to a fresh silent device (for tests).</summary>
    public static void Reset() => _device = null;
}
