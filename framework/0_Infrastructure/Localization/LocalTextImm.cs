using Engine.Scene;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>A label whose text and font are chosen once, when it wakes, from a per-language list.</summary>
public class LocalTextImm : Component
{
    public const string TAG = "LocalTextImm";

    public Label? text;
    public LocalTextImmCfg? defLangCfg;
    public readonly List<LocalTextImmCfg> cfgs = new();

    protected override void Awake()
    {
        text = GetComponent<Label>();
        var device = DeviceLanguages.Current;
        LogUtils.Log(TAG, "System Language: " + device);
        var cfg = Pick(device);
        if (text == null || cfg == null) return;
        text.Text = cfg.text;
        text.Font = cfg.font;
    }

    /// <summary>The entry of <paramref name="lang"/> (any Chinese variant takes a Chinese entry), else the default one.</summary>
    public LocalTextImmCfg? Pick(DeviceLanguage lang)
    {
        foreach (var c in cfgs)
            if (c.language == lang) return c;
        if (DeviceLanguages.IsChinese(lang))
            foreach (var c in cfgs)
                if (DeviceLanguages.IsChinese(c.language)) return c;
        return defLangCfg;
    }
}
