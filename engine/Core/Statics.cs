using Engine.Hosting;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.Storage;
using Engine.Timing;

namespace Engine;

/// <summary>
/// The one reset hook for static instances, used between tests. Every module with a static instance adds
/// its own reset through <see cref="Register"/> (once, from a static constructor or module start).
/// </summary>
public static class Statics
{
    private static readonly List<Action> Hooks = new();

    /// <summary>Adds a reset action; added once per action.</summary>
    public static void Register(Action reset)
    {
        lock (Hooks) if (!Hooks.Contains(reset)) Hooks.Add(reset);
    }

    /// <summary>Clears every static instance of the engine and of the modules that registered.</summary>
    public static void ResetAll()
    {
        Action[] hooks;
        lock (Hooks) hooks = Hooks.ToArray();
        foreach (var h in hooks) h();
        Host.ResetCurrent();
        Templates.Reset();
        Preferences.Reset();
        ResourceHub.Reset();
        LogStream.Reset();
    }
}
