namespace TavrixFrameworkV3;

/// <summary>The three volumes on the 0..80 scale, stored under "SettingCfg".</summary>
public class SettingCfgVo
{
    public float musicVolume = SoundMgr.DefVolume;
    public float soundVolume = SoundMgr.DefVolume;
    public float allVolume = SoundMgr.DefVolume;
}
