/*
 * Show reads the running ship once, fills the header and then shows the gem slots and the bag,
 * which are built inside this dialog. Selecting a slot in UICtrl_Eiq broadcasts EquipedSelect;
 * OnEvt here answers with the gem's description while the bag lists the gems for that slot. The
 * three panels thus stay in step through messages and not through direct calls.
 */
using System.Globalization;
using System.Numerics;
using Engine.Injection;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The running world's ship: picture, name and level, mana, its four gem slots and the gem bag.</summary>
public class UICtrl_Ship : UIIniter
{
    public const string PanelName = PanelNames.Panel_Ship;
    public const string NoGemText = "暂无信息，先装备吧！";

    [Inject] public ApplicaitonSerivce aplicaitonSerivce = null!;
    public Image imgShip = null!;
    public Label txtName = null!;
    public Label txtPower = null!;
    public Label txtDesc = null!;
    public UICtrl_Eiq mUICtrl_Eiq = null!;
    public UICtrl_EiqBag mUICtrl_EiqBag = null!;

    public override void OnEvt(BusMsg msg)
    {
        base.OnEvt(msg);
        // Messages without an item id as their first object are ignored.
        if (msg.name != Evts.EquipedSelect || msg.dataObj_0 is not ItemID id) return;
        var gem = aplicaitonSerivce.TryGetEiqInfoByItemId(id);
        // An empty slot sends ItemID.NO; when no gem is found for an id, the hint to equip one is
        // shown.
        txtDesc.Text = gem != null ? gem.GetDescTxt() : NoGemText;
    }

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (!isShow) return;
        UIDialogFrame.ToFront(SceneObject);
        // The panel needs a running ship: without one it throws here, before any text is set or
        // the inner panels are shown.
        var ship = aplicaitonSerivce.GetShipInfo()
            ?? throw new InvalidOperationException("Ship information is null. Please check the application service implementation.");
        txtName.Text = string.Format(CultureInfo.InvariantCulture, "{0}(<color=green>Lv.{1}</color>)", ship.name, ship.lv);
        txtPower.Text = string.Format(CultureInfo.InvariantCulture, "魔力:<color=green>{0}</color>", ship.power);
        imgShip.Sprite = ResImgLoadHelper.GetShipImg(ship.suits, ship.lv);
        // Showing the slots selects slot A and broadcasts it, which is what leads to the first
        // description.
        mUICtrl_Eiq.Show(true);
        mUICtrl_EiqBag.Show(true);
    }

    public static UICtrl_Ship Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(1000, 1500), "船坞");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_Ship>();
        ctrl.hideOnInit = true;
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        var body = f.Body;
        var pic = UiKit.Panel("ShipBG", body, new Vector2(360, 300), UiPalette.Sky.WithAlpha(0.35f), 36);
        // Positions count from the body's top left corner, x to the right and y negative
        // downwards.
        Place(pic.RectTransform, new Vector2(0, 1), new Vector2(0, 0));
        pic.BorderColor = UiPalette.White;
        pic.BorderWidth = 5;
        ctrl.imgShip = UiKit.Node("imgShip", pic.RectTransform, new Vector2(300, 280)).SceneObject.AddComponent<Image>();
        ctrl.imgShip.PreserveAspect = true;
        // Beside the picture: name and level, mana, and the box with the chosen slot's gem bonuses.
        ctrl.txtName = UiKit.Label("txtName", body, "", 48, UiPalette.Ink, TextAnchor.MiddleLeft, new Vector2(514, 72));
        // The text column starts at 390, which is the picture's width of 360 plus a gap of 30.
        Place(ctrl.txtName.RectTransform, new Vector2(0, 1), new Vector2(390, -4));
        ctrl.txtName.Wrap = false;
        ctrl.txtName.AutoSize = true;
        ctrl.txtName.MinFontSize = 26;
        ctrl.txtPower = UiKit.Label("txtPower", body, "", 40, UiPalette.InkSoft, TextAnchor.MiddleLeft, new Vector2(514, 56));
        Place(ctrl.txtPower.RectTransform, new Vector2(0, 1), new Vector2(390, -80));
        var descBg = UiKit.Panel("DescBG", body, new Vector2(514, 152), UiPalette.Foam, 28);
        // The name ends at 4 + 72 = 76 and the mana line at 80 + 56 = 136. The box starts at 148
        // and is 152 high, so it ends at 300, level with the picture's lower edge. Changing one
        // height means moving the lines below it.
        Place(descBg.RectTransform, new Vector2(0, 1), new Vector2(390, -148));
        descBg.BorderWidth = 0;
        descBg.ShadowColor = Color.Clear;
        ctrl.txtDesc = UiKit.Label("txtDesc", descBg.RectTransform, "", 34, UiPalette.Ink, TextAnchor.MiddleCenter, new Vector2(480, 136));
        ctrl.txtDesc.AutoSize = true;
        ctrl.txtDesc.MinFontSize = 20;
        ctrl.mUICtrl_Eiq = UICtrl_Eiq.Build(body);
        // 30 below the picture's lower edge at 300; the slot row is 280 high and so ends at 610.
        Place((RectTransform)ctrl.mUICtrl_Eiq.Transform, new Vector2(0.5f, 1), new Vector2(0, -330));
        // The bag fills the rest of the body; the 630 below is the slot row's end at 610 plus a
        // gap of 20.
        ctrl.mUICtrl_EiqBag = UICtrl_EiqBag.Build(body);
        ((RectTransform)ctrl.mUICtrl_EiqBag.Transform).Stretch(0, 0, 0, 630);
        return ctrl;
    }

    private static void Place(RectTransform rt, Vector2 anchor, Vector2 pos)
    {
        // Equal anchors pin the node to one point without stretching it. With the pivot set to the
        // same value, pos is the distance between matching points of parent and node, so (0, 1)
        // with (390, -4) puts the node's top left corner 390 right of and 4 below the parent's.
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = pos;
    }
}
