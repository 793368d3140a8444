using System.Text.Json;

namespace TavrixFrameworkV3;

public partial class PlayerData
{
    /// <summary>Stores the JSON of <paramref name="value"/> (vectors as arrays) under the key of the general store.</summary>
    public void Set(string key, object? value) => db[key] = GameJson.Serialize(value);

    /// <summary>Suffix of the entry that keeps a text which could not be read, beside the entry it came from.</summary>
    public const string DamagedSuffix = "_damaged";

    /// <summary>
    /// The value stored under the key, or <paramref name="def"/> when the key is absent. A text that cannot be
    /// read as <typeparamref name="T"/> is logged, moved aside to key + "_damaged" and read as absent.
    /// </summary>
    public T TryGet<T>(string key, T def)
    {
        if (!db.TryGetValue(key, out var text)) return def;
        try { return JsonSerializer.Deserialize<T>(text, GameJson.Options)!; }
        catch (JsonException e)
        {
            LogUtils.LogError(TAG, "存档数据无法读取，按缺失处理，原文另存为" + key + DamagedSuffix + ": " + e.Message);
            SetAside(db, key, text);
            return def;
        }
    }

    /// <summary>Stores the JSON of a repository's map under (slot id, repository name).</summary>
    public void SetSlot<T>(string slotId, string name, T value) => SetSlotText(slotId, name, JsonSerializer.Serialize(value, GameJson.SlotOptions));

    /// <summary>Stores a repository's text under (slot id, repository name).</summary>
    internal void SetSlotText(string slotId, string name, string text)
    {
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
    public T GetSlot<T>(string slotId, string name) =>
        JsonSerializer.Deserialize<T>(SlotText(slotId, name), GameJson.SlotOptions)!;

    /// <summary>The text under (slot id, repository name); an absent slot or entry is created first (the entry as "{}").</summary>
    internal string SlotText(string slotId, string name)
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
        return text;
    }

    /// <summary>
    /// A repository's text read as <typeparamref name="T"/>. A text that cannot be read is logged and, while the slot
    /// still holds it, moved aside to name + "_damaged"; <paramref name="damaged"/> is then true and the result default.
    /// </summary>
    internal T? ParseSlot<T>(string slotId, string name, string text, out bool damaged)
    {
        damaged = false;
        try { return JsonSerializer.Deserialize<T>(text, GameJson.SlotOptions); }
        catch (JsonException e)
        {
            LogUtils.LogError(TAG, "仓库数据无法读取，按空仓库处理，原文另存为" + slotId + "/" + name + DamagedSuffix + ": " + e.Message);
            if (SlotTextIs(slotId, name, text))
            {
                var slot = slotDb[slotId];
                SetAside(slot, name, text);
                slot[name] = "{}";
            }
            damaged = true;
            return default;
        }
    }

    /// <summary>
    /// Like <see cref="GetSlot{T}"/>, but a text that cannot be read as <typeparamref name="T"/> is logged and moved
    /// aside to name + "_damaged" in the slot, and the entry reads as absent (created as "{}").
    /// <paramref name="damaged"/> tells whether that happened.
    /// </summary>
    public T ReadSlot<T>(string slotId, string name, out bool damaged)
    {
        damaged = false;
        try { return GetSlot<T>(slotId, name); }
        catch (JsonException e)
        {
            LogUtils.LogError(TAG, "仓库数据无法读取，按空仓库处理，原文另存为" + slotId + "/" + name + DamagedSuffix + ": " + e.Message);
            var slot = slotDb[slotId];
            SetAside(slot, name, slot[name]);
            damaged = true;
            return GetSlot<T>(slotId, name);
        }
    }

    /// <summary>Whether (slot id, repository name) holds this very text object (not merely an equal text).</summary>
    internal bool SlotTextIs(string slotId, string name, string text) =>
        slotDb.TryGetValue(slotId, out var slot) && slot.TryGetValue(name, out var stored) && ReferenceEquals(stored, text);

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

    // Moves a text aside under key + "_damaged" (numbered when that is taken by another text), leaving the key absent.
    private void SetAside(OrderedDictionary<string, string> map, string key, string text)
    {
        map.Remove(key);
        _mended = true;
        if (string.IsNullOrWhiteSpace(text)) return; // nothing in it worth keeping
        for (int n = 1; ; n++)
        {
            string aside = key + DamagedSuffix + (n == 1 ? "" : "_" + n);
            if (map.TryGetValue(aside, out var kept))
            {
                if (string.Equals(kept, text, StringComparison.Ordinal)) return;
                continue;
            }
            map[aside] = text;
            return;
        }
    }
}
