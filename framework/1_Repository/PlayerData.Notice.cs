using System.Text.Json.Serialization;

namespace TavrixFrameworkV3;

public partial class PlayerData : IJsonOnDeserialized
{
    /// <summary>
    /// The text the game should show the player at its next chance (a recovered or restarted save, saving
    /// that fails), or null. <see cref="TakeNotice"/> hands it over once.
    /// </summary>
    public static string? pendingNotice;

    /// <summary>True from a save the store could not write until the next one that it could.</summary>
    public static bool saveFailing;

    /// <summary>Called with the text to show when a save could not be written.</summary>
    public static Action<string>? onSaveFailed;

    // Something read had to be mended (a null collection, a damaged entry set aside): the text read is no
    // longer this object's JSON.
    [JsonIgnore] internal bool _mended;

    /// <summary>The notice waiting for the player, once; null when there is none.</summary>
    public static string? TakeNotice()
    {
        var text = pendingNotice;
        pendingNotice = null;
        return text;
    }

    private static void ResetNotices()
    {
        pendingNotice = null;
        saveFailing = false;
        onSaveFailed = null;
    }

    /// <summary>Adds a text to <see cref="pendingNotice"/> for the game to show the player.</summary>
    public static void Notify(string text) => AddNotice(text);

    private static void AddNotice(string text) =>
        pendingNotice = pendingNotice == null || pendingNotice.Contains(text, StringComparison.Ordinal) ? text : pendingNotice + "\n" + text;

    private static void TellRecovered(SaveGeneration generation)
    {
        string text = generation == SaveGeneration.Previous ? RestoredText : StartedFreshText;
        LogUtils.LogError(TAG, text);
        AddNotice(text);
        try { onLoadRecovered?.Invoke(generation, text); }
        catch (Exception e) { LogUtils.LogException(TAG, e); }
    }

    private static void TellSaveFailed(Exception e)
    {
        LogUtils.LogError(TAG, SaveFailingText + " " + e.Message);
        saveFailing = true;
        AddNotice(SaveFailingText);
        try { onSaveFailed?.Invoke(SaveFailingText); }
        catch (Exception ex) { LogUtils.LogException(TAG, ex); }
    }

    /// <summary>Collections stored as null read as empty; null texts in the stores are dropped.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (bag == null) { bag = new(); Mended("bag"); }
        if (evtCounter == null) { evtCounter = new(); Mended("evtCounter"); }
        if (db == null) { db = new(); Mended("db"); }
        if (slotDb == null) { slotDb = new(); Mended("slotDb"); }
        DropNullTexts(db, "db");
        for (int i = 0; i < slotDb.Count; i++)
        {
            var (id, slot) = slotDb.GetAt(i);
            if (slot == null)
            {
                slotDb.SetAt(i, new OrderedDictionary<string, string>());
                Mended("slotDb/" + id);
            }
            else DropNullTexts(slot, "slotDb/" + id);
        }
    }

    private void DropNullTexts(OrderedDictionary<string, string> map, string where)
    {
        for (int i = 0; i < map.Count;)
        {
            var (key, text) = map.GetAt(i);
            if (text != null) { i++; continue; }
            map.RemoveAt(i);
            Mended(where + "/" + key);
        }
    }

    private void Mended(string where)
    {
        _mended = true;
        LogUtils.LogError(TAG, "存档中的数据为null，按空读取: " + where);
    }
}
