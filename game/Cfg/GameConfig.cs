using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The raw texts of the game's 21 local tables, one field per table, named like its resource "Cfg/" + name.
/// Readers parse the table they need when they load their configuration; the texts never change.
/// </summary>
public class GameConfig : GameConfigBase
{
    /// <summary>The pattern the tables are loaded from: the field name goes in place of {0}.</summary>
    public const string ResPattern = "Cfg/{0}";

    /// <summary>The loaded tables of the process; set once at start-up.</summary>
    public static GameConfig? curr;

    [CfgFileTypeAttrib(CfgFileType.csv)] public string BC = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string cloudWorkerCfg = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string eiqCfg = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string goodsCfg = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string initGrid = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string initHCGrid = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string innerCDK = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string itemLevelCfg = "";
    [CfgFileTypeAttrib(CfgFileType.json)] public string loopGift = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string loot = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string model = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string moreGame = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string peopleCfg = "";
    [CfgFileTypeAttrib(CfgFileType.json)] public string poolObjs = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string shipCfg = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string shipStore = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string shipStory = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string treasureCfg = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string treasureLootCfg = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string trueinfo = "";
    [CfgFileTypeAttrib(CfgFileType.csv)] public string updateCfg = "";

    static GameConfig()
    {
        Engine.Statics.Register(() => curr = null);
    }

    /// <summary>
    /// Fills a new record with the text of every table resource (through the resource loader of the
    /// running game), publishes it as <see cref="curr"/> and returns it. A missing table stops start-up.
    /// </summary>
    public static GameConfig LoadByRes()
    {
        var config = new GameConfig();
        new GameConfigDB(config).LoadByRes(ResPattern, null);
        curr = config;
        return config;
    }
}
