/*
 * Builds the pirate shop's panel: the shared shop frame with a goods list, plus a refresh button
 * in the footer. The controller is added to the dialog's root and given its list, row template and
 * price label before being returned. Closing and refreshing are wired to controller methods, so
 * this code holds layout and no shop rules.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_Priate
{
    public const string TitleText = "海盗商店";

    public static UICtrl_Priate Build(RectTransform parent)
    {
        // Reserves 150 units below the list, enough for the 124-high refresh button.
        var s = UIShopFrame.Build(parent, PanelName, TitleText, 150);
        var ctrl = s.Dialog.Root.SceneObject.AddComponent<UICtrl_Priate>();
        ctrl.hideOnInit = true;
        ctrl.scrollRect = s.List;
        ctrl.rectContent = s.List.Content;
        ctrl.ItemObjTemplate = UIItem_Priate.Template(s.List.Content!);
        s.Dialog.Close!.OnClick.AddListener(ctrl.OnClick_Close);

        var btn = UiKit.Button("btnRefresh", s.Footer, "", new Vector2(460, 124), UiPalette.Sea);
        // The button is created with an empty caption, and its child label named "Text" is filled
        // here; that child must exist.
        btn.Transform.FindDeep("Text")!.SceneObject.GetComponent<Label>()!.Text = "换一批";
        var brt = (RectTransform)btn.Transform;
        brt.AnchorMin = brt.AnchorMax = new Vector2(0.5f, 0.5f);
        var label = (RectTransform)btn.Transform.FindDeep("Text")!;
        // The right inset of 170 keeps the caption clear of the price pill, which takes 150 plus a
        // margin of 18, or 168.
        label.Stretch(20, 4, 170, 4);
        var pill = UiKit.Panel("PricePill", brt, new Vector2(150, 80), UiPalette.Deep.WithAlpha(0.35f), 40);
        pill.RectTransform.AnchorMin = pill.RectTransform.AnchorMax = new Vector2(1, 0.5f);
        pill.RectTransform.Pivot = new Vector2(1, 0.5f);
        pill.RectTransform.AnchoredPosition = new Vector2(-18, 0);
        // The pill lies over the button, so it must not catch the pointer itself.
        pill.RaycastTarget = false;
        pill.BorderWidth = 0;
        var icon = UiKit.Node("imgHeart", pill.RectTransform, new Vector2(50, 50)).SceneObject.AddComponent<Image>();
        icon.Sprite = Image.LoadSprite("T/Item/Heart");
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        icon.RectTransform.AnchoredPosition = new Vector2(36, 0);
        // The "2" is a starting text; Show replaces it with the computed refresh price.
        ctrl.txtRefreshPrice = UiKit.Label("txtRefreshPrice", pill.RectTransform, "2", 40, UiPalette.White, TextAnchor.MiddleCenter, new Vector2(80, 70));
        ctrl.txtRefreshPrice.RectTransform.AnchorMin = ctrl.txtRefreshPrice.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        ctrl.txtRefreshPrice.RectTransform.AnchoredPosition = new Vector2(104, 0);
        ctrl.txtRefreshPrice.Wrap = false;
        btn.OnClick.AddListener(ctrl.btnRefresh);
        return ctrl;
    }
}
