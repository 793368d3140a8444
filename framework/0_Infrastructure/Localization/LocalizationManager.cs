using Engine.Input;
using Engine.Scene;
using Engine.UI.Text;

namespace TavrixFrameworkV3;

/// <summary>
/// The current language, one font per language with a default, and text tables keyed by text key per
/// language. The game follows the device language for fonts and per-language sprites.
/// </summary>
public partial class LocalizationManager : Component
{
    public const string TAG = "LocalizationManager";

    private static LocalizationManager? _instance;

    /// <summary>The manager, set when it wakes; null without one.</summary>
    public static LocalizationManager? Instance => _instance;

    /// <summary>The LocalizationManager; throws naming it when none is set.</summary>
    public static LocalizationManager Current => Engine.ManagerFront.Require(_instance, "the game scene's localisation manager sets it when it wakes");

    public bool isUse = true;
    public bool inited;
    public string LanguageKey = "";
    public DeviceLanguage CurrLanguage = DeviceLanguage.Chinese;
    public DeviceLanguage DefaultLanguage = DeviceLanguage.English;
    public DeviceLanguage[] SystemLanguages = { DeviceLanguage.Chinese, DeviceLanguage.English };
    public Lang2Font[] lang2FontMap = Array.Empty<Lang2Font>();
    public FontAsset? DefaultFont;
    public readonly Dictionary<DeviceLanguage, Dictionary<string, string>> dic = new();

    static LocalizationManager() => Engine.Statics.Register(() => _instance = null);

    protected override void Awake()
    {
        _instance = this;
        var device = DeviceLanguages.Current;
        LogUtils.Log(TAG, "LocalizationManager,当前系统语言：" + device);
        if (!Utils.isEditor()) CurrLanguage = device;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Update()
    {
        if (!Utils.isEditor() || !isUse) return;
        var input = GameInput.Current;
        if (input.GetKeyDown(KeyCode.C)) SetLanguage(DeviceLanguage.Chinese);
        else if (input.GetKeyDown(KeyCode.E)) SetLanguage(DeviceLanguage.English);
    }

    /// <summary>Sets the language (an unsupported one becomes the default) and announces it on "GlobalTopic".</summary>
    public void SetLanguage(DeviceLanguage lang)
    {
        if (!isUse) return;
        if (!IsSupported(lang))
        {
            LogUtils.LogWarning(TAG, string.Format("不支持语言：{0}并设置为：{1}", lang, DefaultLanguage));
            lang = DefaultLanguage;
        }
        CurrLanguage = lang;
        var bus = EventBus.instance;
        bus?.broadcast(bus.GetNewMsg(Evts.MsgStr_ChangleLanguage, (object)lang), EventBus.GlobalTopic);
    }

    /// <summary>Re-applies the current language once the tables were loaded; panels call it when enabled.</summary>
    public void SetLanguage()
    {
        if (inited) SetLanguage(CurrLanguage);
    }

    // The Chinese variants a system reports count as Chinese.
    private bool IsSupported(DeviceLanguage lang)
    {
        if (AssertHasLang(lang, SystemLanguages)) return true;
        return DeviceLanguages.IsChinese(lang) && AssertHasLang(DeviceLanguage.Chinese, SystemLanguages);
    }

    public static bool AssertHasLang(DeviceLanguage lang, DeviceLanguage[] langs) => Array.IndexOf(langs, lang) >= 0;

    /// <summary>The font of the current language (any Chinese variant takes the Chinese entry), else the default font.</summary>
    public FontAsset? GetFont4Lang()
    {
        var chinese = DeviceLanguages.IsChinese(CurrLanguage);
        for (var i = 0; i < lang2FontMap.Length; i++)
        {
            var e = lang2FontMap[i];
            if (e.lang == CurrLanguage) return e.font;
        }
        if (chinese)
            for (var i = 0; i < lang2FontMap.Length; i++)
                if (DeviceLanguages.IsChinese(lang2FontMap[i].lang)) return lang2FontMap[i].font;
        return DefaultFont;
    }

    /// <summary>The text of <paramref name="key"/> in the current language ("\n" pairs become line breaks), else <paramref name="defValue"/>.</summary>
    public string GetValue(string key, string defValue)
    {
        var k = key.Trim();
        if (CurrentTable() is { } table && table.TryGetValue(k, out var v)) return v.Replace("\\n", "\n");
        if (Utils.isEditor())
            LogUtils.LogWarning(TAG, string.Format("GetValue(noKey): key={0} v={1}({2})", k, defValue, CurrLanguage));
        return defValue;
    }

    // A Chinese variant the system reports reads a Chinese table when it has none of its own.
    private Dictionary<string, string>? CurrentTable()
    {
        if (dic.TryGetValue(CurrLanguage, out var table)) return table;
        if (!DeviceLanguages.IsChinese(CurrLanguage)) return null;
        foreach (var kv in dic)
            if (DeviceLanguages.IsChinese(kv.Key)) return kv.Value;
        return null;
    }

    /// <summary>The same lookup; a missing language table or key throws.</summary>
    public string TryGetValue(string key)
    {
        var table = CurrentTable() ?? throw new Exception("找不到语言");
        if (!table.TryGetValue(key.Trim(), out var v)) throw new Exception("找不到key");
        return v.Replace("\\n", "\n");
    }
}
