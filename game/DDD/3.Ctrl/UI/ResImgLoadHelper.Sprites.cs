/*
 * Turns game values into resource paths and loads the sprites found there. Single pictures come
 * straight from ResDB, while the fish of the four suits share a sheet per suit and are picked out
 * by name through LoadFromMutiTexture. Results can be null, so callers need to handle missing art.
 */
using Engine.Logging;
using Engine.Rendering;
using TavrixFrameworkV3;

namespace Game;

public static partial class ResImgLoadHelper
{
    /// <summary>The sprite at <paramref name="path"/>, or none.</summary>
    public static Sprite? GetIcon(string? path) => ResDB.Load<Sprite>(path ?? "");

    /// <summary>"T/Item/{name}", falling back to "T/Item/{number}".</summary>
    public static Sprite? GetItemIcon(ItemID id) =>
        ResDB.Load<Sprite>("T/Item/" + id) ?? ResDB.Load<Sprite>("T/Item/" + ((int)id).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static Sprite? GetEquipmentIcon(ItemID id) => GetItemIcon(id);

    /// <summary>
    /// The path contains the enum member's name, so renaming a member also changes which asset is
    /// loaded.
    /// </summary>
    public static Sprite? GetEiqTypeIcon(EiqType type) => ResDB.Load<Sprite>("T/EiqType/" + type);

    /// <summary>
    /// Here the path uses the enum's number, so renumbering the suits would swap their pictures.
    /// </summary>
    public static Sprite? GetSuitImg(Suits suits) => ResDB.Load<Sprite>("T/Suits/" + (int)suits);

    /// <summary>The ship of a suit at its level, 1 to 5.</summary>
    public static Sprite? GetShipImg(Suits suits, int lv) =>
        ResDB.Load<Sprite>("T/Ship/Ship_" + (int)suits + "_" + Math.Clamp(lv, 1, 5));

    /// <summary>The fish of a suit and level; the boss eye for <see cref="Suits.Eye"/>, levels 1 to 9.</summary>
    public static Sprite? GetSpriteByLvAndFishType(Suits suits, int lv)
    {
        // Levels outside the range use the nearest eye: 0 loads Eye_1 and 12 loads Eye_9.
        if (suits == Suits.Eye) return ResDB.Load<Sprite>("T/FishType/Eye/Eye_" + Math.Clamp(lv, 1, 9));
        var sheet = suits switch
        {
            Suits.Diamonds => "Fish0",
            Suits.Clubs => "Fish1",
            Suits.Hearts => "Fish2",
            Suits.Spades => "Fish3",
            _ => null,
        };
        // Fish levels are not clamped: Hearts at level 4 looks for "Fish2_4" in
        // "T/FishType/Fish2". A suit without a sheet returns null before any lookup.
        return sheet == null ? null : LoadFromMutiTexture("T/FishType/" + sheet, sheet + "_" + lv);
    }

    public static Sprite? GetModelBG(bool unlocked)
    {
        var path = unlocked ? "T/ModelBG/ModelOn" : "T/ModelBG/ModelOff";
        var sprite = ResDB.Load<Sprite>(path);
        // Logs the path that failed, then still returns null to the caller.
        if (sprite == null) LogStream.Error("ResImgLoadHelper.GetModelBG failed to load sprite from path: " + path);
        return sprite;
    }

    public static Sprite? GetEquipmentBGByQuality(int quality) => ResDB.Load<Sprite>("T/QualityBG/1");

    /// <summary>
    /// Gives a sprite name rather than a sprite; values other than the four suits give an empty
    /// string.
    /// </summary>
    public static string GetBySuits(Suits suits) => suits switch
    {
        Suits.Diamonds => "Thumbnail Classic_30",
        Suits.Clubs => "Thumbnail Classic_20",
        Suits.Hearts => "Thumbnail Classic_10",
        Suits.Spades => "Thumbnail Classic_0",
        _ => "",
    };
}
