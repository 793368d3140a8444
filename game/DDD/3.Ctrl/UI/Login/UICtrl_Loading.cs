using System.Numerics;
using Engine;
using Engine.Randomness;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The loading screen ("Panel_Loading"), shown while configuration, saves and boards load: the sea, the ship,
/// a tip picked at random each time it opens and a bar that fills toward the end while it stays open.
/// </summary>
public class UICtrl_Loading : UIIniter
{
    public const string PanelName = "Panel_Loading";
    /// <summary>The bar never reaches the end by itself: the next screen ends the loading.</summary>
    public const float BarCap = 0.95f;
    /// <summary>Seconds of real time in which the bar covers about two thirds of the way to its cap.</summary>
    public const float BarPace = 1.2f;

    public static readonly string[] Tips =
    {
        "小提示：三个相同的鱼块连在一起就会合并，鱼也会长大哦",
        "小提示：宝藏猎人中途不能保存，把宝藏带回撤离点才算数",
    };

    public Label? desc;
    public ProgressBar? barLoading;

    public override bool IsMyEvt(Evts evt) => false;

    public override void OnEvt(BusMsg msg) { }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (desc != null) desc.Text = Tips[GameRandom.RangeI(0, Tips.Length)];
        if (barLoading != null) barLoading.Value = 0;
    }

    protected override void Update()
    {
        base.Update();
        if (barLoading == null) return;
        var v = barLoading.Value;
        var step = (BarCap - v) * MathF.Min(1f, Clock.UnscaledDeltaTime / BarPace);
        barLoading.Value = MathF.Min(BarCap, v + step);
    }

    public static UICtrl_Loading Build(RectTransform parent)
    {
        var rt = UiKit.Stretched(PanelName, parent);
        UiKit.WindowBackdrop("imgBg", rt).SceneObject.AddComponent<Image>().Sprite = Image.LoadSprite("T/Bg/Sea");
        rt.SceneObject.AddComponent<CanvasGroup>();
        var ctrl = rt.SceneObject.AddComponent<UICtrl_Loading>();
        ctrl.hideOnInit = true;
        LoginArt.Title(rt);
        var bar = UiKit.ProgressBar("barLoading", rt, new Vector2(760, 52));
        var brt = (RectTransform)bar.Transform;
        brt.AnchorMin = brt.AnchorMax = new Vector2(0.5f, 0);
        brt.AnchoredPosition = new Vector2(0, 330);
        ctrl.barLoading = bar;
        var status = UiKit.Label("txtStatus", rt, "正在加载…", 46, UiPalette.White, TextAnchor.MiddleCenter, new Vector2(900, 70));
        status.RectTransform.AnchorMin = status.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        status.RectTransform.AnchoredPosition = new Vector2(0, 410);
        status.OutlineColor = new Color(0, 0.1f, 0.25f, 0.7f);
        ctrl.desc = UiKit.Label("desc", rt, "", 40, UiPalette.Foam, TextAnchor.MiddleCenter, new Vector2(940, 120));
        ctrl.desc.RectTransform.AnchorMin = ctrl.desc.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        ctrl.desc.RectTransform.AnchoredPosition = new Vector2(0, 220);
        ctrl.desc.Wrap = true;
        ctrl.desc.OutlineColor = new Color(0, 0.1f, 0.25f, 0.7f);
        return ctrl;
    }
}
