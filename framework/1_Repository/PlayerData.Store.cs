using System.Text.Json;

namespace TavrixFrameworkV3;

public partial class PlayerData
{
    /// <summary>Stores the JSON of <paramref name="value"/> (vectors as arrays) under the key of the general store.</summary>
    public void Set(string key, object? value) => db[key] = GameJson.Serialize(value);

    /// <summary>The value stored under the key, or <paramref name="def"/> when the key is absent.</summary>
    public T TryGet<T>(string key, T def)
    {
        if (!db.TryGetValue(key, out var text)) return def;
        return JsonSerializer.Deserialize<T>(text, GameJson.Options)!;
    }

    /// <summary>Stores the JSON of a repository's map under (slot id, repository name).</summary>
    public void SetSlot<T>(string slotId, string name, T value)
    {
        string text = JsonSerializer.Serialize(value, GameJson.SlotOptions);
        if (!slotDb.TryGetValue(slotId, out var slot))
        {
            slot = new OrderedDictionary<string, string>();
            slotDb[slotId] = slot;
        }
        slot[name] = text;
    }

    /// <summary>
    /// The text under (slot id, repository name) read as <typeparamref name="T"/>; an absent slot or entry is
    /// created first (the entry as "{}") and stays in the store.
    /// </summary>
    public T GetSlot<T>(string slotId, string name)
    {
        if (!slotDb.TryGetValue(slotId, out var slot))
        {
            slot = new OrderedDictionary<string, string>();
            slotDb[slotId] = slot;
        }
        if (!slot.TryGetValue(name, out var text))
        {
            text = "{}";
            slot[name] = text;
        }
        return JsonSerializer.Deserialize<T>(text, GameJson.SlotOptions)!;
    }

    public List<string> GetSlotID() => new(slotDb.Keys);

    public bool HasSlot(string slotId) => slotDb.ContainsKey(slotId);

    public bool HasSlotKey(string slotId, string name)
    {
        if (!slotDb.TryGetValue(slotId, out var slot))
            throw new KeyNotFoundException("PlayerData.HasSlotKey 未找到指定的Slot id=" + slotId);
        return slot.ContainsKey(name);
    }

    /// <summary>Removes the slot with everything in it.</summary>
    public void ClearSlot(string slotId) => slotDb.Remove(slotId);

    /// <summary>Removes one repository's entry from the slot.</summary>
    public void ClearSlot(string slotId, string name)
    {
        if (slotDb.TryGetValue(slotId, out var slot)) slot.Remove(name);
    }
}
