/*
 * Builds the strip under the top bar, with a gold counter at its left and a settings button at its
 * right. The counter is a UICtrl_Res that refreshes itself, so this class only handles the
 * settings click and logs the addresses it is matched with.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The resource bar of the main menu ("Panel_Res_Away"): the account's gold and the settings button.</summary>
public class UICtrl_Res_Away : UIIniter
{
    public const string PanelName = "Panel_Res_Away";
    public const float Height = 120;

    public override bool IsMyEvt(Evts evt) => false;

    public void btnSettings() => MsgHelperFunc.OpenUI("UI_Setting");

    public override bool IsMyUrl(string uri)
    {
        // The base class decides the match; the override only adds a log entry when it succeeds.
        var mine = base.IsMyUrl(uri);
        if (mine) LogUtils.Log(TAG, "UICtrl_Res_Away IsMyUrl:" + uri);
        return mine;
    }

    public static UICtrl_Res_Away Build(RectTransform parent)
    {
        var strip = UiKit.Panel(PanelName, parent, new Vector2(0, Height), UiPalette.Deep.WithAlpha(0.55f), 0);
        var rt = strip.RectTransform;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 1);
        // Starts 150 units down, right where the top bar ends. The two heights, 150 and 120, add
        // up to the menu's TopSpace of 270, so changing one means changing that too.
        rt.AnchoredPosition = new Vector2(0, -UICtrl_TopMenu.Height);
        strip.BorderWidth = 0;
        strip.ShadowColor = Color.Clear;
        UICtrl_TopMenu.WindowStrip(strip, Color.Clear);
        var ctrl = rt.SceneObject.AddComponent<UICtrl_Res_Away>();
        ctrl.hideOnInit = true;
        // Asks for the account's gold, not that of a running world.
        var gold = UICtrl_Res.Build(rt, "Res_Gold", ItemID.Gold, inSlot: false, shortNumbers: true, width: 380);
        var grt = (RectTransform)gold.Transform;
        grt.AnchorMin = grt.AnchorMax = new Vector2(0, 0.5f);
        // 190 is half the counter's width of 380, so its left edge sits 40 units from the bar's
        // edge.
        grt.AnchoredPosition = new Vector2(40 + 190, 0);
        var settings = UiKit.Button("btnSettings", rt, "设置", new Vector2(170, 86), UiPalette.Sky, 40);
        var srt = (RectTransform)settings.Transform;
        srt.AnchorMin = srt.AnchorMax = new Vector2(1, 0.5f);
        srt.AnchoredPosition = new Vector2(-115, 0);
        settings.OnClick.AddListener(ctrl.btnSettings);
        return ctrl;
    }
}
