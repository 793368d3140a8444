namespace TavrixFrameworkV3;

/// <summary>
/// A map from record id to record, stored as one JSON text in the save object's slot store under its slot
/// ("Main" for account-wide repositories) and its name (<see cref="GetDBKey"/>).
/// </summary>
public abstract class IRepository<T> : ISlotSaver where T : IDomainEntity
{
    public const string MainSlot = "Main";

    private OrderedDictionary<string, T> _db = new();
    // The text this repository last wrote to (or read from) the slot store, while nothing may have changed
    // since: a save then leaves that text as it is instead of serialising every record again.
    private string? _unchangedText;
    // The text LoadFromDB took from the slot store, not read yet: the records are read from it when first
    // needed, so a login or a world start does not read every repository at once.
    private string? _unread;
    private string _unreadSlot = MainSlot;
    private PlayerData? _readFrom;

    /// <summary>
    /// The map from record id to record. Handing it out (or any record of it) counts as a change, since the
    /// caller may change records through it: the next save writes the repository again. A record kept from
    /// before a save and changed after it must be handed back through <see cref="SaveOrUpdateEntity"/>.
    /// </summary>
    public OrderedDictionary<string, T> db
    {
        get
        {
            var records = Records;
            _unchangedText = null;
            return records;
        }
        set
        {
            _unread = null;
            _readFrom = null;
            _unchangedText = null;
            _db = value;
        }
    }

    // The records, read first when LoadFromDB left them unread.
    private OrderedDictionary<string, T> Records
    {
        get
        {
            if (_unread != null) ReadRecords();
            return _db;
        }
    }

    public string slotId = MainSlot;

    /// <summary>The repository's class name.</summary>
    public override string ToString() => GetType().Name;

    /// <summary>
    /// Writes the map into the slot store. A repository whose records nobody could have changed since its
    /// text was written or read, and whose text still stands in the store, is not written again.
    /// </summary>
    public override void Save2DB()
    {
        var save = PlayerData.Loaded;
        string name = GetDBKey();
        if (_unchangedText != null && save.SlotTextIs(slotId, name, _unchangedText)) return;
        var records = Records;
        // An empty map is written as the serializer writes one, without the record type's description.
        if (records.Count == 0) save.SetSlotText(slotId, name, "{}");
        else save.SetSlot(slotId, name, records);
        _unchangedText = save.slotDb[slotId][name];
    }

    /// <summary>
    /// Replaces the map with the one stored in the slot (an absent entry is created as "{}"). The records are
    /// read from the text when first needed; a text that cannot be read is then logged, kept aside in the slot
    /// and read as an empty repository.
    /// </summary>
    public virtual void LoadFromDB()
    {
        var save = PlayerData.Loaded;
        string text = save.SlotText(slotId, GetDBKey());
        db = new OrderedDictionary<string, T>();
        _unread = text;
        _unreadSlot = slotId;
        _readFrom = save;
        _unchangedText = text;
    }

    private void ReadRecords()
    {
        string text = _unread!;
        var save = _readFrom!;
        string name = GetDBKey();
        _unread = null;
        _readFrom = null;
        // An empty map, as every repository of a new player stands, wants neither reader (nor the record
        // type's set-up for the fast one).
        if (text == "{}")
        {
            _db = new OrderedDictionary<string, T>();
            return;
        }
        if (RecordMapReader<T>.TryRead(text, out var records))
        {
            _db = records!;
            return;
        }
        var map = save.ParseSlot<OrderedDictionary<string, T>?>(_unreadSlot, name, text, out bool damaged);
        if (damaged)
        {
            _unchangedText = null;
            return;
        }
        _db = WithoutNullRecords(map, _unreadSlot + "/" + name, out bool dropped);
        if (dropped) _unchangedText = null;
    }

    /// <summary>
    /// The map read from a repository's text, without the records stored as null (each logged as an error);
    /// a text of null reads as an empty map. Kept, a null record would stand as the first record and hide
    /// every record stored after it. <paramref name="where"/> names the text in the log lines.
    /// </summary>
    protected OrderedDictionary<string, T> WithoutNullRecords(OrderedDictionary<string, T>? map, string where,
        out bool dropped)
    {
        dropped = map == null;
        if (map == null)
        {
            LogUtils.LogError(ToString(), "仓库数据为null，按空仓库读取: " + where);
            return new OrderedDictionary<string, T>();
        }
        for (int i = 0; i < map.Count;)
        {
            var (id, vo) = map.GetAt(i);
            if (vo != null) { i++; continue; }
            LogUtils.LogError(ToString(), "跳过为null的记录: " + where + " id=" + id);
            map.RemoveAt(i);
            dropped = true;
        }
        return map;
    }

    /// <summary>The repository's name in the slot store.</summary>
    public abstract string GetDBKey();

    /// <summary>The map itself; callers may change it.</summary>
    public virtual OrderedDictionary<string, T> GetAll() => db;

    public virtual T? TryGetFirstEntity() => Records.Count == 0 ? null : db.GetAt(0).Value;

    public virtual bool RemoveEntity(string id)
    {
        if (string.IsNullOrEmpty(id)) throw new ArgumentException("RemoveEntity,id can't be null !");
        if (!Records.Remove(id)) return false;
        _unchangedText = null;
        LogUtils.Log(ToString(), "RemoveEntity:" + id);
        return true;
    }

    public T GetEntity(string id)
    {
        if (string.IsNullOrEmpty(id)) throw new ArgumentException("GetEntity,id can't be null !");
        return db.TryGetValue(id, out var vo) ? vo : throw new KeyNotFoundException("GetEntity not data by id = " + id);
    }

    /// <summary>Stores the record under its id (a record without one gets a new id) and returns it.</summary>
    public T SaveOrUpdateEntity(T vo)
    {
        if (vo == null) throw new ArgumentNullException(null, "SaveOrUpdateEntity,record vo can't be null !");
        if (string.IsNullOrEmpty(vo.id)) vo.id = Utils.GetUUID();
        db[vo.id] = vo;
        return vo;
    }

    public bool HasEntity(string id)
    {
        if (string.IsNullOrEmpty(id)) throw new ArgumentException("HasEntity,id can't be null !");
        return Records.ContainsKey(id);
    }

    /// <summary>A new list of the records, in map order.</summary>
    public List<T> GetAllEntities() => new(db.Values);
}
