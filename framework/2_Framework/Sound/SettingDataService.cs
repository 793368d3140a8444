using System.Globalization;
using System.Text.Json;
using Engine.Storage;

namespace TavrixFrameworkV3;

/// <summary>Loads and saves the volume settings in the player preferences.</summary>
public class SettingDataService
{
    public const string TAG = "SettingDataService";
    public const string PrefKey = "SettingCfg";

    public SettingCfgVo cfg;

    public SettingDataService() => cfg = LoadCfg();

    /// <summary>The stored record; the defaults (80, 80, 80) when none is stored or the text is unreadable.</summary>
    public SettingCfgVo LoadCfg()
    {
        var text = Preferences.Store.GetString(PrefKey, "");
        if (string.IsNullOrEmpty(text)) return new SettingCfgVo();
        try
        {
            return JsonSerializer.Deserialize<SettingCfgVo>(text, GameJson.Options) ?? new SettingCfgVo();
        }
        catch (JsonException e)
        {
            LogUtils.LogError(TAG, "音量设置无法读取，使用默认值: " + e.Message);
            return new SettingCfgVo();
        }
    }

    public void SaveCfg()
    {
        var json = ToJson(cfg);
        LogUtils.Log(SoundMgr.TAG, "Save SoundMgr SettingCfg: " + json);
        Preferences.Store.SetString(PrefKey, json);
        PlayerData.SaveStore();
    }

    /// <summary>The stored form: the three keys in order, each number with a decimal point (80 as 80.0).</summary>
    public static string ToJson(SettingCfgVo v) =>
        "{\"musicVolume\":" + Num(v.musicVolume) + ",\"soundVolume\":" + Num(v.soundVolume) + ",\"allVolume\":" + Num(v.allVolume) + "}";

    private static string Num(float f)
    {
        var s = f.ToString("R", CultureInfo.InvariantCulture);
        return s.Contains('.') || s.Contains('E') ? s : s + ".0";
    }
}
