using Engine.Hosting;

namespace Engine.Audio;

/// <summary>
/// The sound device of the running host: the start-up installs the host's device (silent when headless);
/// playing on a host without audio throws, naming it.
/// </summary>
public static class AudioHub
{
    private static readonly HostModule<IAudioDevice> Module = new("audio");

    static AudioHub() => Statics.Register(Reset);

    /// <summary>The current host's device; setting it installs the device on the current host (tests record sounds so).</summary>
    public static IAudioDevice Device
    {
        get => Module.Value;
        set => Install(Host.Current ?? throw new InvalidOperationException(
            "The audio device was set, but no host is running: start the engine (EngineStartup) first."), value);
    }

    /// <summary>The current host's device, or null when it has none.</summary>
    public static IAudioDevice? DeviceOrNull => Module.ValueOrNull;

    /// <summary>Installs <paramref name="device"/> as <paramref name="host"/>'s.</summary>
    public static IAudioDevice Install(Host host, IAudioDevice device) => Module.Set(host, device);

    /// <summary>Forgets the device (for tests).</summary>
    public static void Reset() => Module.Clear();
}
