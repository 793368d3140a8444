using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

/// <summary>The face of a fish card: the fish in its well, the rank badge, the suit corner and the count pill.</summary>
public readonly record struct CardFace(Image TypeIcon, Shape Rank, Label RankText, Image Suit, Shape CountPill)
{
    /// <summary>Builds the face's parts on the card's background; the count label is left to the card.</summary>
    public static CardFace Build(RectTransform bg)
    {
        var well = UiKit.Stretched("imgWell", bg, 12, 76, 12, 62).SceneObject.AddComponent<Shape>();
        well.Color = UiPalette.Foam;
        well.Radius = 18;
        well.RaycastTarget = false;
        var icon = Picture("imgTypeIcon", well.RectTransform, new Vector2(160, 128), Vector2.Zero, new Vector2(0.5f, 0.5f));

        var rank = UiKit.Panel("imgRank", bg, new Vector2(62, 50), UiPalette.Ocean, 16);
        Corner(rank.RectTransform, new Vector2(0, 1), new Vector2(12, -8));
        rank.ShadowColor = Color.Clear;
        rank.BorderWidth = 0;
        rank.RaycastTarget = false;
        var rankText = UiKit.Label("txtRank", rank.RectTransform, "", 38, UiPalette.White);
        rankText.RectTransform.Stretch();
        rankText.Wrap = false;
        rankText.AutoSize = true;
        var suit = Picture("imgSuit", bg, new Vector2(48, 48), new Vector2(-12, -9), Vector2.One);
        suit.RectTransform.Pivot = Vector2.One;

        var pill = UiKit.Panel("CountPill", bg, new Vector2(150, 58), UiPalette.Gold, 29);
        Corner(pill.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 10));
        pill.ShadowColor = Color.Clear;
        pill.BorderColor = UiPalette.GoldDark;
        pill.RaycastTarget = false;
        return new CardFace(icon, rank, rankText, suit, pill);
    }

    private static Image Picture(string name, RectTransform parent, Vector2 size, Vector2 pos, Vector2 anchor)
    {
        var img = UiKit.Node(name, parent, size).SceneObject.AddComponent<Image>();
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        img.RectTransform.AnchorMin = img.RectTransform.AnchorMax = anchor;
        img.RectTransform.AnchoredPosition = pos;
        return img;
    }

    /// <summary>Pins a rectangle to one anchor of its parent, pivot on that anchor.</summary>
    public static void Corner(RectTransform rt, Vector2 anchor, Vector2 pos)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = pos;
    }
}
