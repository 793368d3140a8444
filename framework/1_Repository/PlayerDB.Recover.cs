using Engine.Storage;

namespace TavrixFrameworkV3;

/// <summary>Which generation a recovering load returned.</summary>
public enum SaveGeneration
{
    /// <summary>The current record verified (or there was none: a first run).</summary>
    Current,
    /// <summary>The current record failed its check; the previous good one was returned.</summary>
    Previous,
    /// <summary>No stored generation verified; an empty text was returned so a new save starts.</summary>
    None,
}

public static partial class PlayerDB
{
    /// <summary>
    /// Like <see cref="Load"/>, but a record that fails its check does not stop the game: the check's error is
    /// logged, the damaged record stays untouched under its key (the next <see cref="Save"/> moves it aside),
    /// and the previous good generation is returned. When none verifies the result is empty.
    /// </summary>
    public static string LoadOrRecover(string scene, string key, out SaveGeneration generation)
    {
        try
        {
            generation = SaveGeneration.Current;
            return Load(scene, key);
        }
        catch (PlayerDBException e)
        {
            LogUtils.LogError(TAG, e.Message + " key=" + GetDataKey(scene, key));
        }
        var store = Preferences.Store;
        string prevKey = GetDataKey(scene, key) + PrevSuffix;
        string prev = store.GetString(prevKey);
        if (prev.Length > 0 && Verifies(prevKey, prev, store.GetString(prevKey + MD5Suffix)))
        {
            generation = SaveGeneration.Previous;
            return prev;
        }
        generation = SaveGeneration.None;
        return "";
    }
}
