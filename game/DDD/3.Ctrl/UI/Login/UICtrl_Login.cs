using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The login screen ("Panel_Login"): the version line and the button that asks the platform adapter to sign
/// in. While a sign-in is pending the button ignores presses; a failed sign-in makes it usable again.
/// </summary>
public class UICtrl_Login : UIIniter
{
    public const string PanelName = "Panel_Login";

    public Label? txtVer;
    public Button? btnLoginButton;
    /// <summary>A sign-in was asked for and has neither failed nor been left.</summary>
    public bool signingIn;

    public override void Init()
    {
        base.Init();
        // The platform reports a failed sign-in on the global topic.
        EventBus.Current.AddEvtListener(this, EventBus.GlobalTopic);
    }

    public override bool IsMyEvt(Evts evt) => evt == Evts.LoginFail;

    public override void OnEvt(BusMsg msg)
    {
        if (msg.name == Evts.LoginFail) SetSigningIn(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetSigningIn(false);
        try
        {
            if (txtVer != null) txtVer.Text = VersionLine();
        }
        catch (Exception e)
        {
            LogUtils.LogError(TAG, "UICtrl_Login.OnEnable error: " + e.Message);
        }
    }

    /// <summary>"V" + version + "\n Cfg:" + the remote tunables' key + "(" + channel + ")".</summary>
    public static string VersionLine() =>
        "V" + AppInfoDB.GetFromPlatform().verCode + "\n Cfg:" + HttpLoadCfgHelper.GetCfgKeysMd5(typeof(GameConfigData))
        + "(" + ConfigConst.ChannelName + ")";

    public void btnLogin()
    {
        if (signingIn) return;
        SetSigningIn(true);
        MsgHelperFunc.OpenUI(UICtrl_Loading.PanelName);
        SoundMgr.Instance?.PlaySound("UI", "S/Collect_Gain", SceneObject, 1f);  // plays only when a sound manager exists
        MsgHelperFunc.Broadcast_Login(OnSignedIn);
    }

    private void OnSignedIn(string? userId)
    {
        if (string.IsNullOrEmpty(userId))
        {
            LogUtils.LogError(TAG, "sign-in answered without a user id");
            MsgHelperFunc.CloseUI(UICtrl_Loading.PanelName);
            SetSigningIn(false);
            return;
        }
        MsgHelperFunc.Broadcast_LoginOK(userId);
    }

    private void SetSigningIn(bool v)
    {
        signingIn = v;
        if (btnLoginButton != null) btnLoginButton.Interactable = !v;
    }

    public static UICtrl_Login Build(RectTransform parent)
    {
        var rt = UiKit.Stretched(PanelName, parent);
        UiKit.WindowBackdrop("imgBg", rt).SceneObject.AddComponent<Image>().Sprite = Image.LoadSprite("T/Bg/Sea");
        var ctrl = rt.SceneObject.AddComponent<UICtrl_Login>();
        ctrl.hideOnInit = true;
        LoginArt.Title(rt);
        var b = UiKit.Button("btnLogin", rt, "开始游戏", new Vector2(560, 170), UiPalette.Gold, 66);
        var brt = (RectTransform)b.Transform;
        brt.AnchorMin = brt.AnchorMax = new Vector2(0.5f, 0);
        brt.AnchoredPosition = new Vector2(0, 420);
        b.OnClick.AddListener(ctrl.btnLogin);
        ctrl.btnLoginButton = b;
        var hint = UiKit.Label("txtHint", rt, "抵制不良游戏，拒绝盗版游戏。注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。合理安排时间，享受健康生活。",
            30, UiPalette.Foam, TextAnchor.MiddleCenter, new Vector2(1000, 110));
        hint.RectTransform.AnchorMin = hint.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        hint.RectTransform.AnchoredPosition = new Vector2(0, 230);
        hint.Wrap = true;
        hint.OutlineColor = new Color(0, 0.1f, 0.25f, 0.7f);
        ctrl.txtVer = UiKit.Label("txtVer", rt, "", 30, UiPalette.White.WithAlpha(0.85f), TextAnchor.LowerRight, new Vector2(600, 100));
        ctrl.txtVer.RectTransform.AnchorMin = ctrl.txtVer.RectTransform.AnchorMax = new Vector2(1, 0);
        ctrl.txtVer.RectTransform.Pivot = new Vector2(1, 0);
        ctrl.txtVer.RectTransform.AnchoredPosition = new Vector2(-30, 30);
        ctrl.txtVer.OutlineColor = new Color(0, 0.1f, 0.25f, 0.7f);
        return ctrl;
    }
}
