using Engine.Logging;
using Engine.Resources;

namespace TavrixFrameworkV3;

/// <summary>Fills a configuration record with the texts of its table resources.</summary>
public class GameConfigDB
{
    public const string TAG = "GameConfigDB";

    public GameConfigBase mGameConfig;

    public GameConfigDB(GameConfigBase config) { mGameConfig = config; }

    /// <summary>
    /// Loads every table of the record from the resource named by <paramref name="pathPattern"/> with the
    /// table's name in place of {0}, synchronously, then calls <paramref name="onDone"/>.
    /// </summary>
    public void LoadByRes(string pathPattern, Action<GameConfigBase>? onDone)
    {
        var loader = ResourceHub.Loader;
        foreach (var info in mGameConfig.getCfgFileInfo())
        {
            string path = string.Format(pathPattern, info.name);
            // One retry: a first read can miss while the data folder is still being unpacked.
            string? text = loader.LoadText(path) ?? loader.LoadText(path);
            if (text == null)
                throw new NullReferenceException("GameConfigDB.LoadByRes: table not found: " + path);
            mGameConfig.SetCfgByName(info.name, text);
        }
        onDone?.Invoke(mGameConfig);
    }

    public void LoadByRes(string path, int language, Action<GameConfigBase>? onDone) =>
        throw new NotImplementedException();

    /// <summary>Writes the error line of a failed table download.</summary>
    public void OnErr(string url, string error) => LogStream.Error(string.Format("{0} - {1}", url, error));
}
