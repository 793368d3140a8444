/*
 * Builds the banner's objects and passes bus messages to a replaceable delegate. Build makes a
 * stretched root that carries both components, with the ribbon and its label beneath it. OnEvt
 * gives the delegate the message and the item, whose PlayAinm queues a banner for the item's own
 * Update to start.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Tips;

/// <summary>
/// The banner controller: an always-present overlay that hands every message of "default" to the installed
/// handler, which decides what banner (if any) the message makes.
/// </summary>
public class UICtlr_BigTipes : UIIniter
{
    public const string PanelName = "UI_BigTipes";

    public static UICtlr_BigTipes? Instance;

    /// <summary>The UICtlr_BigTipes; throws naming it when none is set.</summary>
    public static UICtlr_BigTipes Current => Engine.ManagerFront.Require(Instance, "the banner panel sets it when it wakes");

    public UIItem_BigTipes bigTipes = null!;
    /// <summary>
    /// While this is null OnEvt drops the message; nothing is kept for a handler set later.
    /// </summary>
    public Action<BusMsg, UIItem_BigTipes>? action;

    static UICtlr_BigTipes() => Engine.Statics.Register(static () => Instance = null);

    protected override void Awake() => Instance = this;

    public override void OnEvt(BusMsg msg) => action?.Invoke(msg, bigTipes);

    public static UICtlr_BigTipes Build(RectTransform parent)
    {
        var rt = UiKit.Stretched(PanelName, parent);
        var ribbon = UiKit.Panel("txtTitleObj", rt, new Vector2(940, 150), UiPalette.Ocean.WithAlpha(0.94f), 75);
        // Playing a banner moves it along X and keeps its Y, so the height set here lasts.
        ribbon.RectTransform.AnchoredPosition = new Vector2(0, 420);
        ribbon.BorderColor = UiPalette.Gold;
        ribbon.BorderWidth = 6;
        ribbon.GlossColor = new Color(1, 1, 1, 0.18f);
        ribbon.RaycastTarget = false;
        var label = UiKit.Label("txtTitle", ribbon.RectTransform, "", 64, UiPalette.White);
        label.RectTransform.Stretch(40, 8, 40, 8);
        label.Wrap = false;
        label.AutoSize = true;
        label.MinFontSize = 32;
        label.OutlineColor = UiPalette.Deep;
        label.RaycastTarget = false;
        // The item sits on the root, not the ribbon, because Finish deactivates the ribbon while
        // Update must still run to start the next banner.
        var item = rt.SceneObject.AddComponent<UIItem_BigTipes>();
        item.txtTitle = label;
        item.txtTitleObj = ribbon.SceneObject;
        ribbon.SceneObject.SetActive(false);
        var ctrl = rt.SceneObject.AddComponent<UICtlr_BigTipes>();
        // Set only after AddComponent returns, so Awake must not rely on it.
        ctrl.bigTipes = item;
        return ctrl;
    }
}
