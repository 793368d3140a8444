using Game;
using TavrixFrameworkV3;

namespace App;

/// <summary>
/// Work of the start-up that does not depend on what the player does, done ahead on a spare core while the
/// main thread opens the window and builds the scenes: the database library's set-up (its native library
/// loaded, its connection settings), which the preference file's opening waits for first; the local time zone
/// (the host's clock); the log's output stream; the system's hashing library (the login screen's version line);
/// the scene types; the types of the panels' and list rows' public fields;
/// the JSON descriptions of what the start-up reads and writes (the cooldown timers, the
/// player's save, the pool table, every repository of a slot). The main thread then finds them made. It writes
/// no file and changes nothing the game does; without a spare core the main thread does it all as before.
/// </summary>
public static class StartupWarmup
{
    /// <summary>Starts the warm-up on a background thread when the machine has more than one core.</summary>
    public static void Start()
    {
        if (Environment.ProcessorCount < 2) return;
        new Thread(Run) { IsBackground = true, Name = "Start-up warm-up" }.Start();
    }

    /// <summary>The types the start-up reads and writes with <see cref="GameJson.Options"/>.</summary>
    public static Type[] GameTypes() => [typeof(OrderedDictionary<string, LoopServerData>), typeof(PlayerData), typeof(PoolCfg[])];

    /// <summary>The texts of every repository of the game as a slot stores them (with <see cref="GameJson.SlotOptions"/>).</summary>
    public static List<Type> SlotTypes()
    {
        var types = new List<Type>();
        foreach (var t in typeof(GameSlotRepository).Assembly.GetTypes())
        {
            if (t.IsAbstract || t.ContainsGenericParameters) continue;
            for (var b = t.BaseType; b != null; b = b.BaseType)
                if (b.IsGenericType && b.GetGenericTypeDefinition() == typeof(IRepository<>))
                {
                    types.Add(typeof(OrderedDictionary<,>).MakeGenericType(typeof(string), b.GetGenericArguments()[0]));
                    break;
                }
        }
        return types;
    }

    private static void Run()
    {
        // The main thread does the same work where it needs it and reports a failure there: nothing to tell here.
        try
        {
            System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Microsoft.Data.Sqlite.SqliteConnection).TypeHandle);
            _ = new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder { DataSource = "", Pooling = false }.ToString();
            // The host's clock reads the local time zone (the system's zone file) as it starts.
            _ = TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);
            // The log's first line makes the error stream's writer (the terminal's encoding looked up by name).
            _ = Console.Error;
            // The login screen, built before any JSON is read, wants the hashing library.
            Utils.ToMD5(string.Empty);
            // The scene list is read from this program's own types before the first frame.
            foreach (var _ in App.Scenes.SceneRegistry.SceneTypes()) { }
            foreach (var t in GameTypes()) GameJson.Options.GetTypeInfo(t);
            foreach (var t in SlotTypes()) GameJson.SlotOptions.GetTypeInfo(t);
            // Last, as sign-in comes later: each panel and list row looks for the labels among its public fields as it
            // starts, and a natively compiled program looks each field's type up by name the first time it is asked.
            foreach (var t in typeof(GameSlotRepository).Assembly.GetTypes())
                if (typeof(UIIniter).IsAssignableFrom(t) || typeof(IListItem).IsAssignableFrom(t))
                    foreach (var f in t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
                        _ = f.FieldType;
        }
        catch (Exception e) when (e is not OutOfMemoryException) { }
    }
}
