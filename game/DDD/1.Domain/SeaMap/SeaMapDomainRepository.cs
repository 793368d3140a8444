using System.Text.Json;
using Engine.Storage;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The sea-map record of a world, kept under its own key "SeaMapDomainRepository_" + slot id in the
/// preference store rather than in the save object. The store is flushed with the next save of the save object.
/// </summary>
public class SeaMapDomainRepository : IRepositoryBySlotId<SeaMapVo>
{
    public const string DB_KEY = "SeaMapDomainRepository";
    public const string TAG = "SeaMapDomainRepository";
    /// <summary>Suffix of the key that keeps an unreadable text once the world has saved a new board.</summary>
    public const string DamagedSuffix = "_damaged";

    // The text under the key could not be read: it is left as it is until a new record replaces it.
    private bool _damaged;

    public SeaMapDomainRepository(string slotId) : base(slotId) { }

    public override string GetDBKey() => DB_KEY;

    public static string StoreKey(string slotId) => DB_KEY + "_" + slotId;

    public bool IsDamaged => _damaged;

    /// <summary>
    /// Reads the record map from the store ("{}" when absent). An unreadable text is logged and read as no
    /// record, so the world still opens and its board starts new; an unreadable record is left out the same way.
    /// </summary>
    public override void LoadFromDB()
    {
        string key = StoreKey(slotId);
        string text = Preferences.Store.GetString(key, "{}");
        try
        {
            // Records left out as null also count as damage, so the text they came in is kept.
            db = WithoutNullRecords(
                JsonSerializer.Deserialize<OrderedDictionary<string, SeaMapVo>>(text, GameJson.SlotOptions),
                key, out _damaged);
        }
        catch (JsonException e)
        {
            LogUtils.LogError(TAG, "海图存档无法读取，将重新开始棋盘: " + key + " " + e.Message);
            db = new OrderedDictionary<string, SeaMapVo>();
            _damaged = true;
        }
    }

    /// <summary>Writes the text under the key without flushing the store.</summary>
    public override void Save2DB()
    {
        var store = Preferences.Store;
        string key = StoreKey(slotId);
        if (_damaged)
        {
            if (db.Count == 0) return;
            store.SetString(key + DamagedSuffix, store.GetString(key));
            _damaged = false;
        }
        store.SetString(key, JsonSerializer.Serialize(db, GameJson.SlotOptions));
    }

    /// <summary>Deletes the store key of the given slot id (not a record id), and a kept unreadable text, and returns true.</summary>
    public override bool RemoveEntity(string id)
    {
        Preferences.Store.DeleteKey(StoreKey(id));
        Preferences.Store.DeleteKey(StoreKey(id) + DamagedSuffix);
        return true;
    }
}
