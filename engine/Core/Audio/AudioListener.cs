using Engine.Scene;

namespace Engine.Audio;

/// <summary>The listening point. Its static switches pause or scale every <see cref="AudioSource"/>.</summary>
public sealed class AudioListener : Component
{
    static AudioListener() => Statics.Register(ResetGlobals);

    /// <summary>Pauses every source while true.</summary>
    public static bool Pause { get; set; }

    /// <summary>Overall volume, 0..1.</summary>
    public static float Volume { get; set; } = 1f;

    public static void ResetGlobals() { Pause = false; Volume = 1f; }
}
