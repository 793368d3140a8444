using Engine.Timing;

namespace TavrixFrameworkV3;

/// <summary>Called after the save object was written.</summary>
public delegate void OnSaveed(PlayerData data);

/// <summary>
/// The single save object of the player: item bag, message counters, first-run time, play time, highest
/// level, a key-to-JSON store for services and the save-slot store of the domain repositories. Stored as
/// one JSON text (fields in this order) with its integrity record.
/// </summary>
public partial class PlayerData
{
    public const string SaveKey = "GameSave_QZJ15_";
    public const string SceneName = "PlayerData";
    public const string TAG = "PlayerData";

    public const string RestoredText = "存档校验失败，已恢复到上一次保存的进度。";
    public const string StartedFreshText = "存档已损坏且无法恢复，已开始新的存档；损坏的存档已另外保留。";
    public const string SaveFailingText = "存档写入失败，游戏进度暂时无法保存。请检查存储空间，游戏会在下次存档时再试。";
    public const string SaveWorksAgainText = "存档写入已恢复正常。";
    public const string PreferencesRecoveredText = "存档文件已损坏，能读取的数据已转入新文件，损坏的文件已另外保留。";

    /// <summary>The live save object; null before login.</summary>
    public static PlayerData? curr;

    /// <summary>The live save object, for work that cannot run before login; throws when none is loaded.</summary>
    public static PlayerData Loaded =>
        curr ?? throw new InvalidOperationException("No save is loaded (PlayerData.curr is null).");

    /// <summary>Called with a new save before it is first written.</summary>
    public static Action<PlayerData>? onIsNew;

    /// <summary>Called after every save.</summary>
    public event OnSaveed? onSavedEvt;

    public string? userId;
    public Dictionary<int, long> bag = new();
    public Dictionary<int, long> evtCounter = new();
    public long firstRunDate;
    public double playTimeLen;
    public int currLevel = 1;
    public OrderedDictionary<string, string> db = new();
    public OrderedDictionary<string, OrderedDictionary<string, string>> slotDb = new();

    static PlayerData() => Engine.Statics.Register(ResetStatics);

    public static void ResetStatics()
    {
        curr = null;
        onIsNew = null;
    }

    /// <summary>
    /// Loads (or creates) the save of <paramref name="userId"/>, makes it <see cref="curr"/>, saves it at once,
    /// calls <paramref name="onLoaded"/> and then stores the user id in it. A stored save that fails its check,
    /// is empty or missing, or does not read, gives way to the previous generation (or, when none is left, to a
    /// new save); <see cref="loadedFrom"/> says which, and the player is told through <paramref name="notices"/>
    /// (a new set when none is given), which the save keeps as <see cref="notices"/>. A store that cannot write
    /// does not stop the login either: play goes on and the notices say saving fails.
    /// </summary>
    public static void Load(string userId, Action<PlayerData>? onLoaded = null, SaveNotices? notices = null)
    {
        notices ??= new SaveNotices();
        LogUtils.Log(TAG, " Load PlayerData for userId=" + userId);
        PlayerDB.Init(userId);
        var loaded = PlayerDB.LoadOrRecover(SceneName, SaveKey, ReadSave, ReadSaveUtf8, out var generation, out string recordKey);
        if (loaded == null)
        {
            LogUtils.Log(TAG, "PlayerData create new.....");
            loaded = new PlayerData { firstRunDate = Time.Clock.UtcTicks };
            curr = loaded;
            onIsNew?.Invoke(loaded);
            recordKey = "";
        }
        else curr = loaded;
        loaded.notices = notices;
        loaded.loadedFrom = generation;
        if (generation != SaveGeneration.Current) TellRecovered(notices, generation);
        // An object read from a verified text and left as it came writes that same text: write it back as it
        // is instead of serialising a large save a second time.
        loaded.Write(recordKey.Length > 0 && !loaded._mended ? recordKey : null);
        onLoaded?.Invoke(loaded);
        loaded.userId = userId;
    }

    /// <summary>
    /// Writes the save object with its integrity record and flushes the store. A save that cannot be written
    /// throws nothing: the last written save stays as it was, the player is told through <see cref="notices"/>
    /// and the next save tries again with everything changed since.
    /// </summary>
    public void Save() => Write(null);

    // The saving line comes before the text is built, so a save that fails to serialise still shows it began.
    // With a record key, the record stored there (the one just read) is saved as it is.
    private void Write(string? storedRecord)
    {
        LogUtils.Log(TAG, "PlayerData saving.....");
        try
        {
            if (storedRecord != null) PlayerDB.SaveStoredRecord(SceneName, SaveKey, storedRecord);
            else PlayerDB.Save(SceneName, SaveKey, WriteUtf8());
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            notices.SaveFailed(e);
            return;
        }
        _mended = false;
        notices.SaveWorked();
        if (Utils.isEditor())
            LogUtils.Log(TAG, storedRecord != null ? Engine.Storage.Preferences.Store.GetString(storedRecord) : System.Text.Encoding.UTF8.GetString(SaveBuffer.WrittenSpan));
        if (onSavedEvt == null) return;
        try { onSavedEvt(this); }
        catch (Exception e) { LogUtils.LogException(TAG, e); }
    }

    /// <summary>
    /// Flushes the preference store for work kept beside the save (settings, layouts, timers). A store that
    /// cannot write throws nothing: the failure is told as a failed save of the loaded save (logged before login).
    /// </summary>
    public static void SaveStore()
    {
        try { Engine.Storage.Preferences.Store.Save(); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            if (curr != null) curr.notices.SaveFailed(e);
            else LogUtils.LogError(TAG, SaveFailingText + " " + e.Message);
        }
    }

    /// <summary>Does nothing: saves are only replaced through <see cref="Save"/>.</summary>
    public void OverrideSave(string userId, string json) { }

    /// <summary>Adds the frame's unscaled time to the play time.</summary>
    public void OnUpdate() => playTimeLen += Time.Clock.UnscaledDeltaTime;

    private static PlayerData? ReadSave(string text) => Mark(GameJson.RefusedNumbers, GameJson.Deserialize<PlayerData>(text));

    private static PlayerData? ReadSaveUtf8(ReadOnlySpan<byte> utf8) => Mark(GameJson.RefusedNumbers, ReadUtf8(utf8));

    // A number refused while reading means the text read is no longer the object's JSON.
    private static PlayerData? Mark(int refusedBefore, PlayerData? data)
    {
        if (data != null && GameJson.RefusedNumbers != refusedBefore) data._mended = true;
        return data;
    }
}
