/*
 * Assembles the card screen inside a UIDialogFrame, from top to bottom: the elite row, a scrolling
 * grid of cards and the OK button. It hands the inherited list its scroll view, content and row
 * template, which Reflush relies on when it calls SetData. SetGetedData later fills the elite row
 * apart from the grid.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_GetCard
{
    public const string TitleText = "本次渔获";
    public const string EliteText = "精英鱼";
    public const string NoEliteText = "这次没有捕到精英鱼";
    public const string OkText = "继续";

    public static UICtrl_GetCard Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(980, 1560), TitleText);
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_GetCard>();
        ctrl.hideOnInit = true;
        ctrl.isAnimShow = true;

        var elite = UiKit.Panel("EliteRow", f.Body, new Vector2(0, 330), Color.Hex("#FFF3D1"), 30);
        // Anchors at both top corners make the row follow the body's width, so the X size of 0
        // adds nothing and only the height of 330 counts.
        elite.RectTransform.AnchorMin = new Vector2(0, 1);
        elite.RectTransform.AnchorMax = new Vector2(1, 1);
        elite.RectTransform.Pivot = new Vector2(0.5f, 1);
        elite.RectTransform.AnchoredPosition = Vector2.Zero;
        elite.BorderColor = UiPalette.Gold;
        elite.ShadowColor = Color.Clear;
        var tag = UiKit.Label("txtElite", elite.RectTransform, EliteText, 48, UiPalette.GoldDark, TextAnchor.MiddleLeft, new Vector2(300, 80));
        tag.RectTransform.AnchorMin = tag.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        tag.RectTransform.Pivot = new Vector2(0, 0.5f);
        tag.RectTransform.AnchoredPosition = new Vector2(48, 0);
        ctrl.boss = UIItem_Card.Build(elite.RectTransform, "boss");
        var brt = (RectTransform)ctrl.boss.Transform;
        brt.AnchorMin = brt.AnchorMax = new Vector2(1, 0.5f);
        brt.Pivot = new Vector2(1, 0.5f);
        brt.AnchoredPosition = new Vector2(-60, 0);
        ctrl.boss.imgBG!.BorderColor = UiPalette.Gold;
        // This label takes the same right-hand side as the elite card; SetElite turns one on and
        // the other off, so they must not both be active.
        var none = UiKit.Label("txtNoElite", elite.RectTransform, NoEliteText, 40, UiPalette.InkSoft, TextAnchor.MiddleRight, new Vector2(520, 80));
        none.RectTransform.AnchorMin = none.RectTransform.AnchorMax = new Vector2(1, 0.5f);
        none.RectTransform.Pivot = new Vector2(1, 0.5f);
        none.RectTransform.AnchoredPosition = new Vector2(-48, 0);
        ctrl.objNoElite = none.SceneObject;
        // The row starts in its "no elite" state, matching what SetElite(null) produces.
        ctrl.boss.SceneObject.SetActive(false);

        // The stretch below keeps 360 free at the top for the 330-high elite row and 160 at the
        // bottom for the 128-high button, leaving gaps of 30 and 32. Change these numbers
        // together.
        var grid = UIGridView.Build(f.Body, "ScrollView", Vector2.Zero, UIItem_Card.Size, 4, new Vector2(18, 22));
        ((RectTransform)grid.Transform).Stretch(0, 160, 0, 360);
        ctrl.scrollRect = grid;
        ctrl.rectContent = grid.Content;
        ctrl.ItemObjTemplate = UIItem_Card.Template(grid.Content!);
        var ok = UiKit.Button("btnOK", f.Body, OkText, new Vector2(400, 128));
        UICtrl_Tipes.Bottom((RectTransform)ok.Transform, 0);
        // OK and the close button share one handler, so either way of leaving runs onClickOK.
        ok.OnClick.AddListener(ctrl.OnClick_Close);
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        return ctrl;
    }
}
