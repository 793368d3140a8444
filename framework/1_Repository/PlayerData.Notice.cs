using System.Text.Json.Serialization;

namespace TavrixFrameworkV3;

public partial class PlayerData : IJsonOnDeserialized
{
    /// <summary>What this save has to tell the player; given to <see cref="Load"/>.</summary>
    [JsonIgnore] public SaveNotices notices { get; private set; } = new();

    /// <summary>Which stored generation <see cref="Load"/> read: the current one, the previous one, or none (a new save).</summary>
    [JsonIgnore] public SaveGeneration loadedFrom { get; private set; } = SaveGeneration.Current;

    // Something read had to be mended (a null collection, a damaged entry set aside): the text read is no
    // longer this object's JSON.
    [JsonIgnore] internal bool _mended;

    private static void TellRecovered(SaveNotices notices, SaveGeneration generation)
    {
        string text = generation == SaveGeneration.Previous ? RestoredText : StartedFreshText;
        LogUtils.LogError(TAG, text);
        notices.Add(text);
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
