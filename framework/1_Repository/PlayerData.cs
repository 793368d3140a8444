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

    /// <summary>The live save object; null before login.</summary>
    public static PlayerData? curr;

    /// <summary>The live save object, for work that cannot run before login; throws when none is loaded.</summary>
    public static PlayerData Loaded =>
        curr ?? throw new InvalidOperationException("No save is loaded (PlayerData.curr is null).");

    /// <summary>Called with a new save before it is first written.</summary>
    public static Action<PlayerData>? onIsNew;

    /// <summary>
    /// Called when the stored save failed its check during <see cref="Load"/>: with <see cref="SaveGeneration.Previous"/>
    /// when the previous save was loaded, <see cref="SaveGeneration.None"/> when a new one was started,
    /// and the text to show the player. The game shows it in a dialog.
    /// </summary>
    public static Action<SaveGeneration, string>? onLoadRecovered;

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
        onLoadRecovered = null;
    }

    /// <summary>
    /// Loads (or creates) the save of <paramref name="userId"/>, makes it <see cref="curr"/>, saves it at once,
    /// calls <paramref name="onLoaded"/> and then stores the user id in it.
    /// </summary>
    public static void Load(string userId, Action<PlayerData>? onLoaded = null)
    {
        LogUtils.Log(TAG, " Load PlayerData for userId=" + userId);
        PlayerDB.Init(userId);
        string text = PlayerDB.LoadOrRecover(SceneName, SaveKey, out var generation);
        PlayerData loaded;
        if (text.Length == 0)
        {
            LogUtils.Log(TAG, "PlayerData create new.....");
            loaded = new PlayerData { firstRunDate = Time.Clock.UtcTicks };
            curr = loaded;
            onIsNew?.Invoke(loaded);
            loaded.Save();
        }
        else
        {
            loaded = GameJson.Deserialize<PlayerData>(text)
                ?? throw new System.Text.Json.JsonException("PlayerData: the stored save is the JSON null");
            curr = loaded;
            // Nothing has touched the object made from the text just read and verified, so its JSON is that
            // same text: write it back as it is instead of serialising a large save a second time.
            loaded.Write(text);
        }
        if (generation != SaveGeneration.Current) TellRecovered(generation);
        onLoaded?.Invoke(loaded);
        loaded.userId = userId;
    }

    /// <summary>Writes the save object with its integrity record and flushes the store.</summary>
    public void Save() => Write(null);

    // The saving line comes before the text is built, so a save that fails to serialise still shows it began.
    private void Write(string? known)
    {
        LogUtils.Log(TAG, "PlayerData saving.....");
        string json = known ?? GameJson.Serialize(this);
        PlayerDB.Save(SceneName, SaveKey, json);
        LogUtils.Log(TAG, json);
        if (onSavedEvt == null) return;
        try { onSavedEvt(this); }
        catch (Exception e) { LogUtils.LogException(TAG, e); }
    }

    /// <summary>Does nothing: saves are only replaced through <see cref="Save"/>.</summary>
    public void OverrideSave(string userId, string json) { }

    /// <summary>Adds the frame's unscaled time to the play time.</summary>
    public void OnUpdate() => playTimeLen += Time.Clock.UnscaledDeltaTime;

    private static void TellRecovered(SaveGeneration generation)
    {
        string text = generation == SaveGeneration.Previous ? RestoredText : StartedFreshText;
        LogUtils.LogError(TAG, text);
        try { onLoadRecovered?.Invoke(generation, text); }
        catch (Exception e) { LogUtils.LogException(TAG, e); }
    }
}
