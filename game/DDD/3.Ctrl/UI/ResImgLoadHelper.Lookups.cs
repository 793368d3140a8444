using System.Globalization;
using Engine.Logging;
using Engine.Rendering;
using TavrixFrameworkV3;

namespace Game;

public static partial class ResImgLoadHelper
{
    /// <summary>The sprite at <paramref name="path"/>; none for an empty path or missing art.</summary>
    public static Sprite? GetIcon(string? path) => string.IsNullOrEmpty(path) ? null : ResDB.Load<Sprite>(path);

    /// <summary>The item's icon "T/Item/{member name}", else "T/Item/{number}".</summary>
    public static Sprite? GetItemIcon(ItemID id) =>
        ResDB.Load<Sprite>("T/Item/" + id) ?? ResDB.Load<Sprite>("T/Item/" + ((int)id).ToString(CultureInfo.InvariantCulture));

    public static Sprite? GetEquipmentIcon(ItemID id) => GetItemIcon(id);

    /// <summary>The gem slot's picture "T/EiqType/{A..D}".</summary>
    public static Sprite? GetEiqTypeIcon(EiqType type) => ResDB.Load<Sprite>("T/EiqType/" + type);

    /// <summary>The suit's symbol "T/Suits/{number}".</summary>
    public static Sprite? GetSuitImg(Suits suits) => ResDB.Load<Sprite>("T/Suits/" + ((int)suits).ToString(CultureInfo.InvariantCulture));

    /// <summary>The ship of a suit, "T/Ship/Ship_{suit}_{level}" with the level kept within 1..5.</summary>
    public static Sprite? GetShipImg(Suits suits, int lv) => ResDB.Load<Sprite>(ShipPath(suits, lv));

    public static string ShipPath(Suits suits, int lv) =>
        string.Format(CultureInfo.InvariantCulture, "T/Ship/Ship_{0}_{1}", (int)suits, Math.Clamp(lv, 1, 5));

    /// <summary>The fish of a suit and level from the suit's sheet; the boss eye for <see cref="Suits.Eye"/> (levels 1..9).</summary>
    public static Sprite? GetSpriteByLvAndFishType(Suits suits, int lv)
    {
        if (suits == Suits.Eye)
            return ResDB.Load<Sprite>("T/FishType/Eye/Eye_" + Math.Clamp(lv, 1, 9).ToString(CultureInfo.InvariantCulture));
        var sheet = suits switch
        {
            Suits.Diamonds => "Fish0",
            Suits.Clubs => "Fish1",
            Suits.Hearts => "Fish2",
            Suits.Spades => "Fish3",
            _ => null,
        };
        if (sheet == null) return null;
        return LoadFromMutiTexture("T/FishType/" + sheet, sheet + "_" + lv.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The module row background, unlocked or locked.</summary>
    public static Sprite? GetModelBG(bool unlocked)
    {
        var path = unlocked ? "T/ModelBG/ModelOn" : "T/ModelBG/ModelOff";
        var s = ResDB.Load<Sprite>(path);
        if (s == null) LogStream.Error("ResImgLoadHelper.GetModelBG failed to load sprite from path: " + path);
        return s;
    }

    public static Sprite? GetEquipmentBGByQuality(int quality) => ResDB.Load<Sprite>("T/QualityBG/1");

    public static string GetBySuits(Suits suits) => suits switch
    {
        Suits.Diamonds => "Thumbnail Classic_30",
        Suits.Clubs => "Thumbnail Classic_20",
        Suits.Hearts => "Thumbnail Classic_10",
        Suits.Spades => "Thumbnail Classic_0",
        _ => "",
    };
}
