using Engine.Settings;
using Engine.Storage;
using Engine.Testing;
using Engine.Timing;
using TavrixFrameworkV3;

namespace Framework.Tests;

/// <summary>A fresh in-memory preference store, settings without file or environment, and a manual clock.</summary>
public abstract class SaveTestBase : EngineTest
{
    /// <summary>The store of the running "process".</summary>
    protected MemoryPreferenceStore Store => (MemoryPreferenceStore)Preferences.Store;
    protected readonly ManualTimeSource Source;
    protected readonly EngineClock Clock;

    protected SaveTestBase()
    {
        Preferences.Store = new MemoryPreferenceStore();
        EngineSettings.Current = new EngineSettings();
        Source = Host.ManualTime!;
        Clock = Host.Clock;
        Clock.MaxDeltaTime = 100f;
        Utils.DevelopmentMode = true;
    }

    protected const string User = "42";
    protected static string DataKey(string user = User) => user + "_" + "PlayerData" + "GameSave_QZJ15_";

    /// <summary>Moves real and game time forward by one frame of the given length.</summary>
    protected void Advance(double seconds)
    {
        Source.Advance(seconds);
        Clock.BeginFrame();
    }

    /// <summary>What a restart of the app would find: a new process reading the durable store.</summary>
    protected PlayerData Restart(string user = User, IReadOnlyDictionary<string, object>? durable = null)
    {
        var reopened = new MemoryPreferenceStore();
        foreach (var kv in durable ?? Store.Durable)
            if (kv.Value is string s) reopened.SetString(kv.Key, s);
            else reopened.SetInt(kv.Key, (int)kv.Value);
        PlayerData.curr = null;
        Preferences.Store = reopened;
        PlayerData.Load(user);
        return PlayerData.curr!;
    }
}
