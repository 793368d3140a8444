/*
 * Adds a ship picture, the game's name and a slogan as new nodes under the screen it is given. It
 * keeps no state and no reference to them, so a second call on the same screen would add a second
 * set. The loading, login and welcome builders each call it once, after creating their backdrop.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

/// <summary>The title block the loading, login and welcome screens share: the ship and the game's name.</summary>
public static class LoginArt
{
    public const string GameTitle = "捕鱼远航";
    public const string Slogan = "扬帆出海 · 满载而归";

    public static void Title(RectTransform screen)
    {
        var ship = UiKit.Node("imgShip", screen, new Vector2(560, 420)).SceneObject.AddComponent<Image>();
        ship.Sprite = Image.LoadSprite("T/Ship/Ship_2_4");
        ship.PreserveAspect = true;
        // The picture takes no pointer hits, so it can't block a control that it overlaps.
        ship.RaycastTarget = false;
        ship.RectTransform.AnchoredPosition = new Vector2(0, 180);
        var title = UiKit.Label("txtGameName", screen, GameTitle, 150, Color.Hex("#FFF3C4"), TextAnchor.MiddleCenter, new Vector2(1000, 220));
        title.RectTransform.AnchoredPosition = new Vector2(0, 660);
        title.OutlineColor = Color.Hex("#0B3D7A");
        title.ShadowColor = new Color(0, 0, 0, 0.35f);
        var sub = UiKit.Label("txtSlogan", screen, Slogan, 54, Color.White, TextAnchor.MiddleCenter, new Vector2(1000, 90));
        sub.RectTransform.AnchoredPosition = new Vector2(0, 520);
        sub.OutlineColor = new Color(0.04f, 0.24f, 0.48f, 0.9f);
    }
}
