using System.Numerics;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The frame of a shop or bag: the standard dialog card with its title and close button, the world's heart
/// counter at the top of the body, and a scrolling list ("ScrollView") filling the rest above a footer of
/// <paramref name="footer"/> units the shop fills with its own controls ("Footer").
/// </summary>
public sealed class UIShopFrame
{
    public UIDialogFrame Dialog = null!;
    public ScrollRect List = null!;
    public RectTransform Footer = null!;

    public static UIShopFrame Build(RectTransform parent, string name, string title, float footer, bool hearts = true)
    {
        var s = new UIShopFrame();
        s.Dialog = UIDialogFrame.Build(parent, name, new Vector2(1000, 1640), title);
        var top = 0f;
        if (hearts)
        {
            var res = UICtrl_Res.Build(s.Dialog.Body, "Res_Heart", ItemID.Heart, true, true, 340);
            var rt = (RectTransform)res.Transform;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
            rt.Pivot = new Vector2(0.5f, 1);
            rt.AnchoredPosition = Vector2.Zero;
            top = 110;
        }
        s.List = UiKit.ScrollList("ScrollView", s.Dialog.Body, Vector2.Zero, 18, 18);
        ((RectTransform)s.List.Transform).Stretch(0, footer, 0, top);
        s.Footer = UiKit.Node("Footer", s.Dialog.Body, new Vector2(0, footer));
        s.Footer.AnchorMin = Vector2.Zero;
        s.Footer.AnchorMax = new Vector2(1, 0);
        s.Footer.Pivot = new Vector2(0.5f, 0);
        s.Footer.SizeDelta = new Vector2(0, footer);
        s.Footer.AnchoredPosition = Vector2.Zero;
        return s;
    }
}
