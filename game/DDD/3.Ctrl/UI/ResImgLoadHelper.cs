using Engine.Logging;
using Engine.Rendering;
using Engine.Resources;

namespace Game;

/// <summary>Sprite look-ups by game meaning. The fish of a suit and level comes from the suit's fish sheet.</summary>
public static partial class ResImgLoadHelper
{
    private static readonly Dictionary<(CardType, int), Sprite?> FishCache = new();

    static ResImgLoadHelper() => Engine.Statics.Register(FishCache.Clear);

    /// <summary>The fish of <paramref name="cardType"/>'s suit at level <paramref name="lv"/>; none for other card types or missing art.</summary>
    public static Sprite? GetSpriteByLvAndType(CardType cardType, int lv)
    {
        var sheet = FishSheet(cardType);
        // No fish has a level below 1 (a block shows level 0 only on a face without a fish).
        if (sheet == null || lv < 1) return null;
        if (FishCache.TryGetValue((cardType, lv), out var hit)) return hit;
        var sprite = LoadFromMutiTexture("T/FishType/" + sheet, sheet + "_" + lv);
        FishCache[(cardType, lv)] = sprite;
        return sprite;
    }

    /// <summary>The sheet of a suit's fish: "Fish3" Spades, "Fish2" Hearts, "Fish1" Clubs, "Fish0" Diamonds.</summary>
    public static string? FishSheet(CardType cardType) => cardType switch
    {
        CardType.Spades => "Fish3",
        CardType.Hearts => "Fish2",
        CardType.Clubs => "Fish1",
        CardType.Diamonds => "Fish0",
        _ => null,
    };

    /// <summary>The first sprite named <paramref name="name"/> in the sheet at <paramref name="path"/>, or none (logged).</summary>
    public static Sprite? LoadFromMutiTexture(string path, string name)
    {
        if (ResourceHub.HasLoader)
        {
            var all = ResourceHub.Loader.LoadSprites(path);
            for (var i = 0; i < all.Count; i++)
                if (all[i].Name == name) return all[i];
        }
        LogStream.Error("LoadFromMutiTexture error: " + path + " " + name);
        return null;
    }
}
