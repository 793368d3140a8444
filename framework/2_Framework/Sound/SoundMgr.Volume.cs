/*
 * Exposes mixer levels as volumes offset by DefVolume; Read and Write hold the conversion for each
 * direction.
 */
namespace TavrixFrameworkV3;

public partial class SoundMgr
{
    /// <summary>The master volume on the 0..80 scale (the mixer's "All" in decibels plus 80).</summary>
    public float AllVolume
    {
        get => Read("All");
        set => Write("All", "设置AllVolume: ", value);
    }

    public float MusicVolume
    {
        get => Read("Music");
        set => Write("Music", "设置MusicVolume: ", value);
    }

    public float SoundVolume
    {
        get => Read("Sound");
        set => Write("Sound", "设置SoundVolume: ", value);
    }

    private float Read(string parameter)
    {
        float db = 0f;
        // With no mixer or an unreadable parameter the level counts as 0 dB, so the getter returns
        // DefVolume itself.
        if (mAMSettings == null || !mAMSettings.GetFloat(parameter, out db)) db = 0f;
        return db + DefVolume;
    }

    private void Write(string parameter, string what, float value)
    {
        // Anything above DefVolume is cut to 0 dB, so a volume cannot boost the mixer.
        var db = Math.Clamp(value - DefVolume, -80f, 0f);
        LogUtils.Log(TAG, what + db);
        mAMSettings?.SetFloat(parameter, db);
    }
}
