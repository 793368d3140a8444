/*
 * Builds the settings dialog and connects its widgets to the controller. Build adds the controller
 * first, then places rows by their distance from the top of the body, using small helpers that fix
 * the anchors for a row, caption, value, button or slider. Widgets the controller needs later are
 * stored in its fields, and taps and slider moves call its methods. The distances are plain
 * numbers, so a taller row means shifting those below it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

public partial class UICtrl_Setting
{
    public const float RowWidth = 840;

    /// <summary>
    /// The settings dialog: a save warning strip (shown only while saving fails), the id row, the three volume
    /// sliders, the gift-code row, the contact rows and links, and the delete button at the bottom.
    /// </summary>
    public static UICtrl_Setting Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(960, 1500), "设置");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_Setting>();
        ctrl.hideOnInit = true;
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        var b = f.Body;

        var warn = UiKit.Panel("objSaveWarning", b, new Vector2(RowWidth, 120), UiPalette.Coral, 24);
        At(warn.RectTransform, 0);
        var wt = UiKit.Label("txtSaveWarning", warn.RectTransform, PlayerData.SaveFailingText, 32, UiPalette.White, TextAnchor.MiddleCenter);
        wt.RectTransform.Stretch(20, 6, 20, 6);
        wt.Wrap = true;
        ctrl.objSaveWarning = warn.SceneObject;
        // Starts hidden, but its 120 stay reserved: the id row begins at 140 either way, so
        // nothing jumps when the warning appears.
        warn.SceneObject.SetActive(false);

        var id = Row(b, "rowId", 140);
        Caption(id, "玩家ID");
        // Beside a small button a value has room for 440: it ends at 190 + 440 = 630 and the
        // button starts at 840 - 16 - 180 = 644. The mail row has no button and can use 620.
        ctrl.txtUserId = Value(id, "txtUserId", 440);
        SmallButton(id, "btnCopy", "复制", ctrl.OnClickID);

        // Slider rows are 100 high in steps of 110, at 250, 360 and 470. The last ends at 570, 20
        // above the gift row.
        var y = 250f;
        ctrl.sliderAll = SliderRow(b, "总音量", "sliderAll", y, ctrl.OnAllVolumeChange);
        ctrl.sliderMusic = SliderRow(b, "音乐", "sliderMusic", y + 110, ctrl.OnMusicVolumeChange);
        ctrl.sliderSound = SliderRow(b, "音效", "sliderSound", y + 220, ctrl.OnSoundVolumeChange);

        var gift = Row(b, "rowGift", 590);
        Caption(gift, "礼包码");
        ctrl.inputFieldCode = UiKit.InputField("inputFieldCode", gift, new Vector2(440, 90), "请输入礼包码");
        var irt = (RectTransform)ctrl.inputFieldCode.Transform;
        irt.AnchorMin = irt.AnchorMax = new Vector2(0, 0.5f);
        irt.Pivot = new Vector2(0, 0.5f);
        // Same left offset as in Value, so the input lines up with the texts of the other rows.
        irt.AnchoredPosition = new Vector2(190, 0);
        SmallButton(gift, "btnGift", "兑换", ctrl.OnClickTryGetGift);

        var qq = Row(b, "rowQQ", 720);
        Caption(qq, "交流群");
        ctrl.txtQQ = Value(qq, "txtQQ", 440);
        SmallButton(qq, "btnQQ", "加入", ctrl.OnClickQQ);
        var mail = Row(b, "rowMail", 850);
        Caption(mail, "邮箱");
        ctrl.txtMail = Value(mail, "txtMail", 620);

        var links = UiKit.Node("rowLinks", b, new Vector2(RowWidth, 120));
        At(links, 990);
        var guide = UiKit.Button("btnGongLue", links, "游戏攻略", new Vector2(400, 116), UiPalette.Sea);
        // Two buttons of 400 centred at -212 and 212 leave 24 between them and end at 412, inside
        // the row's half width of 420.
        Side((RectTransform)guide.Transform, -212);
        guide.OnClick.AddListener(ctrl.OnClickGongLue_RepUrl);
        var bug = UiKit.Button("btnBug", links, "问题反馈", new Vector2(400, 116), UiPalette.Sea);
        Side((RectTransform)bug.Transform, 212);
        bug.OnClick.AddListener(ctrl.OnClickBUG_RepUrl);

        var del = UiKit.Button("btnRemove", b, "删除本地数据", new Vector2(520, 120), UiPalette.Coral);
        var drt = (RectTransform)del.Transform;
        // Tied to the bottom edge of the body, so it does not move with the rows counted from the
        // top.
        drt.AnchorMin = drt.AnchorMax = new Vector2(0.5f, 0);
        drt.Pivot = new Vector2(0.5f, 0);
        drt.AnchoredPosition = Vector2.Zero;
        del.OnClick.AddListener(ctrl.OnClickRemoveAndReStart);
        return ctrl;
    }

    private static RectTransform Row(RectTransform body, string name, float y)
    {
        var s = UIRowFrame.Build(body, name, new Vector2(RowWidth, 110));
        At(s.RectTransform, y);
        return s.RectTransform;
    }

    /// <summary>
    /// Anchors and pivot are both at the top centre, so y is the gap between the body's top and the
    /// row's top. Callers pass it as a positive number and it is negated here, because up is
    /// positive.
    /// </summary>
    private static void At(RectTransform rt, float y)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = new Vector2(0, -y);
    }

    /// <summary>
    /// Moves the anchors to the row's centre but leaves the pivot as it was.
    /// </summary>
    private static void Side(RectTransform rt, float x)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = new Vector2(x, 0);
    }

    private static Label Caption(RectTransform row, string text)
    {
        var l = UiKit.Label("txtCaption", row, text, 40, UiPalette.Ink, TextAnchor.MiddleLeft, new Vector2(170, 90));
        l.RectTransform.AnchorMin = l.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        l.RectTransform.Pivot = new Vector2(0, 0.5f);
        l.RectTransform.AnchoredPosition = new Vector2(28, 0);
        return l;
    }

    private static Label Value(RectTransform row, string name, float width)
    {
        var l = UiKit.Label(name, row, "", 38, UiPalette.InkSoft, TextAnchor.MiddleLeft, new Vector2(width, 90));
        l.RectTransform.AnchorMin = l.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        l.RectTransform.Pivot = new Vector2(0, 0.5f);
        l.RectTransform.AnchoredPosition = new Vector2(190, 0);
        // No wrapping together with auto size: a long id or address shrinks from 38 towards 24 to
        // stay on one line in its row.
        l.Wrap = false;
        l.AutoSize = true;
        l.MinFontSize = 24;
        return l;
    }

    private static void SmallButton(RectTransform row, string name, string caption, Action onClick)
    {
        var btn = UiKit.Button(name, row, caption, new Vector2(180, 86), null, 38);
        var rt = (RectTransform)btn.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 0.5f);
        rt.Pivot = new Vector2(1, 0.5f);
        rt.AnchoredPosition = new Vector2(-16, 0);
        btn.OnClick.AddListener(onClick);
    }

    private static Slider SliderRow(RectTransform body, string caption, string name, float y, Action onChange)
    {
        var row = UiKit.Node("row_" + name, body, new Vector2(RowWidth, 100));
        At(row, y);
        Caption(row, caption);
        var s = UiKit.Slider(name, row, new Vector2(560, 44));
        // The range is set before the listener is added, so setting it up cannot call the
        // controller while its slider field is still empty.
        s.MinValue = 0;
        s.MaxValue = MaxVolume;
        var rt = (RectTransform)s.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 0.5f);
        rt.Pivot = new Vector2(1, 0.5f);
        // The slider starts at 840 - 56 - 560 = 224, clear of the caption, which ends at 28 + 170
        // = 198.
        rt.AnchoredPosition = new Vector2(-56, 0);
        // The new value is not passed on, so a handler has to read it from the slider itself.
        s.OnValueChanged.AddListener(_ => onChange());
        return s;
    }
}
