using Engine.Audio;
using Engine.Logging;
using Engine.Resources;
using Engine.Storage;
using Engine.Testing;
using Engine.Timing;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

/// <summary>
/// A loaded save over a memory store, a manual clock, captured log lines and either the shipped tables or
/// inline fixture tables. Every test starts and ends with all statics reset.
/// </summary>
public abstract class WorldDataTestBase : EngineTest
{
    protected readonly TestClock Clock;
    protected readonly MemoryPreferenceStore Store = new();

    protected WorldDataTestBase()
    {
        Clock = ManualClock!;
        Utils.DevelopmentMode = true;
        // As the app serves them: the shipped files, drawn sprites and synthesized sounds.
        GameWiring.Install(Host, Store, GameWiring.Resources(Path.Combine(AppContext.BaseDirectory, "assets"), GameArt.CreateDefault()));
        PlayerData.Load("u1");
    }


    protected static PlayerData Save => PlayerData.curr!;

    /// <summary>Loads the shipped tables from the assets folder beside the tests.</summary>
    protected static GameConfig UseShippedTables()
    {
        return GameConfig.LoadByRes();
    }

    /// <summary>Publishes a table set whose texts the test fills in.</summary>
    protected static GameConfig UseTables(Action<GameConfig> fill)
    {
        var cfg = new GameConfig();
        fill(cfg);
        GameConfig.curr = cfg;
        return cfg;
    }

    protected IEnumerable<string> LinesOf(LogType type)
    {
        foreach (var l in Logs)
            if (l.Type == type) yield return l.Message;
    }

    /// <summary>The repository text stored for (slot, repository name), or null.</summary>
    protected static string? SlotText(string slotId, string name) =>
        Save.slotDb.TryGetValue(slotId, out var slot) && slot.TryGetValue(name, out var text) ? text : null;
}
