/*
 * Loads a configuration object through GameConfigDB from an in-memory loader and checks which
 * tables are read, in what order, and what happens when one is missing. LoadByRes puts each table
 * field's name into the path pattern, reads the text through ResourceHub.Loader and stores it in
 * the field. The loader records every read, so a retry shows up as a repeated path.
 */
using Engine.Logging;
using Engine.Resources;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests;

public class GameConfigDBTests : EngineTest
{
    private class Cfg : GameConfigBase
    {
        public static string ignored = "static fields are not tables";
        [CfgFileTypeAttrib(CfgFileType.csv)] public string shipCfg = "";
        [CfgFileTypeAttrib(CfgFileType.json)] public string poolObjs = "";
    }

    /// <summary>
    /// Has a table field without the CfgFileTypeAttrib mark, which getCfgFileInfo must refuse.
    /// </summary>
    private class Unmarked : GameConfigBase { public string shipCfg = ""; }

    /// <summary>Answers from a table of texts; a path listed in <see cref="MissOnce"/> is missing on its first read.</summary>
    private sealed class Loader : IResourceLoader
    {
        public readonly Dictionary<string, string> Texts = new();
        public readonly HashSet<string> MissOnce = new();
        public readonly List<string> Reads = new();
        public string? LoadText(string path)
        {
            Reads.Add(path);
            // Remove is true only while the path is still listed, so the first read misses and the
            // second reaches Texts.
            if (MissOnce.Remove(path)) return null;
            return Texts.TryGetValue(path, out var t) ? t : null;
        }
    }

    private readonly Loader _loader = new();

    public GameConfigDBTests() => ResourceHub.Loader = _loader;

    [Fact]
    public void Every_table_field_is_filled_in_order_with_one_retry()
    {
        _loader.Texts["Cfg/shipCfg"] = "id\n1";
        _loader.Texts["Cfg/poolObjs"] = "[]";
        _loader.MissOnce.Add("Cfg/poolObjs");
        var cfg = new Cfg();
        GameConfigBase? done = null;

        // The callback has run by the time LoadByRes returns, so done can be checked straight away
        // with no frame stepped.
        new GameConfigDB(cfg).LoadByRes("Cfg/{0}", c => done = c);

        Assert.Same(cfg, done);
        Assert.Equal(("id\n1", "[]"), (cfg.shipCfg, cfg.poolObjs));
        // The second poolObjs entry is the retry; shipCfg was found at once and is read once.
        Assert.Equal(new[] { "Cfg/shipCfg", "Cfg/poolObjs", "Cfg/poolObjs" }, _loader.Reads);
        Assert.Equal(new[] { ("shipCfg", CfgFileType.csv), ("poolObjs", CfgFileType.json) },
            cfg.getCfgFileInfo().ConvertAll(i => (i.name, i.type)));
    }

    [Fact]
    public void A_table_missing_twice_or_without_its_mark_stops_the_load()
    {
        _loader.Texts["Cfg/shipCfg"] = "id\n1";
        // Only shipCfg has a text, so poolObjs misses on both reads. The exception names the path
        // that failed.
        var e = Assert.Throws<NullReferenceException>(() => new GameConfigDB(new Cfg()).LoadByRes("Cfg/{0}", null));
        Assert.Contains("Cfg/poolObjs", e.Message);
        Assert.Throws<NullReferenceException>(() => new Unmarked().getCfgFileInfo());
    }

    [Fact]
    public void A_failed_download_writes_address_and_error_as_a_plain_error_line()
    {
        new GameConfigDB(new Cfg()).OnErr("https://h/cfg.csv", "timeout");
        Assert.Equal(new[] { "https://h/cfg.csv - timeout" }, Logs.Of(LogType.Error));
    }
}
