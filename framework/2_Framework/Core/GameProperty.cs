/*
 * Holds the player's switches in static fields, which Load fills from the preference store and
 * Save writes back. Changing a field alone stores nothing. Load should run before Save, since
 * fields still at their default of false would overwrite the stored choices.
 */
using Engine.Logging;
using Engine.Storage;

namespace TavrixFrameworkV3;

/// <summary>Six player switches kept as preference integers (1 = on) under their own names.</summary>
public class GameProperty
{
    public static bool isMusicMute;
    public static bool isSoundMute;
    public static bool isVibrateMute;
    public static bool isVoiceMute;
    public static bool isShowGuide;
    public static bool isHDR;

    /// <summary>
    /// Registers a reset that turns the switches off in memory; it does not touch the stored
    /// preferences.
    /// </summary>
    static GameProperty() => Engine.Statics.Register(() =>
        isMusicMute = isSoundMute = isVibrateMute = isVoiceMute = isShowGuide = isHDR = false);

    public static void Load()
    {
        var p = Preferences.Store;
        // The field's name is the key, so renaming the field would lose the stored choice. A
        // missing key gives 0, and any number but 1 reads as off.
        isMusicMute = p.GetInt(nameof(isMusicMute), 0) == 1;
        isSoundMute = p.GetInt(nameof(isSoundMute), 0) == 1;
        isVibrateMute = p.GetInt(nameof(isVibrateMute), 0) == 1;
        isVoiceMute = p.GetInt(nameof(isVoiceMute), 0) == 1;
        isShowGuide = p.GetInt(nameof(isShowGuide), 0) == 1;
        isHDR = p.GetInt(nameof(isHDR), 0) == 1;
    }

    public static void Save()
    {
        var p = Preferences.Store;
        p.SetInt(nameof(isMusicMute), isMusicMute ? 1 : 0);
        p.SetInt(nameof(isSoundMute), isSoundMute ? 1 : 0);
        p.SetInt(nameof(isVibrateMute), isVibrateMute ? 1 : 0);
        p.SetInt(nameof(isVoiceMute), isVoiceMute ? 1 : 0);
        p.SetInt(nameof(isShowGuide), isShowGuide ? 1 : 0);
        p.SetInt(nameof(isHDR), isHDR ? 1 : 0);
        // Called once, after the values have been set.
        p.Save();
        LogStream.Info("GameProperty.Save.....");
    }
}
