/*
 * Builds the splash panel in code and hides it by polling the state machine. Build creates the
 * background, the ship and the three texts, and adds the component that owns the panel last. From
 * then on Update looks at the current state and hides the panel as soon as that state is none of
 * the starting ones.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The splash panel "Loading" shown while the game loads and signs in: the sea, the ship, the game's name
/// and a loading line. It closes itself once the main menu is reached.
/// </summary>
public class UICtrl_Splash : UIIniter
{
    public const string PanelName = "Loading";
    public const string GameTitle = "捕鱼远航";
    public const string StatusText = "正在加载…";

    public static UICtrl_Splash Build(RectTransform parent)
    {
        var rt = UiKit.Stretched(PanelName, parent);
        var bg = rt.SceneObject.AddComponent<Image>();
        bg.Sprite = Image.LoadSprite("T/Bg/Sea");
        var ship = UiKit.Node("imgShip", rt, new Vector2(560, 420)).SceneObject.AddComponent<Image>();
        ship.Sprite = Image.LoadSprite("T/Ship/Ship_2_4");
        ship.PreserveAspect = true;
        ship.RectTransform.AnchoredPosition = new Vector2(0, 220);
        ship.RaycastTarget = false;
        var title = UiKit.Label("txtTitle", rt, GameTitle, 150, Color.Hex("#FFF3C4"), TextAnchor.MiddleCenter, new Vector2(1000, 220));
        title.RectTransform.AnchoredPosition = new Vector2(0, 700);
        title.OutlineColor = Color.Hex("#0B3D7A");
        var sub = UiKit.Label("txtSub", rt, "扬帆出海 · 满载而归", 54, Color.White, TextAnchor.MiddleCenter, new Vector2(1000, 90));
        sub.RectTransform.AnchoredPosition = new Vector2(0, 560);
        sub.OutlineColor = new Color(0.04f, 0.24f, 0.48f, 0.9f);
        var status = UiKit.Label("txtStatus", rt, StatusText, 46, Color.White, TextAnchor.MiddleCenter, new Vector2(900, 80));
        // Both anchors sit at the bottom centre, so the 160 below counts upwards from the panel's
        // bottom edge, whatever the panel's height.
        status.RectTransform.AnchorMin = status.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        status.RectTransform.AnchoredPosition = new Vector2(0, 160);
        status.OutlineColor = new Color(0, 0.1f, 0.25f, 0.7f);
        return rt.SceneObject.AddComponent<UICtrl_Splash>();
    }

    protected override void Update()
    {
        base.Update();
        var fsm = T_FsmMgr.Current.fsm;
        // The panel can be awake before the state machine exists; until then it stays as it is.
        if (fsm == null) return;
        var s = fsm.GetCurrStatus();
        // The three states named here are the ones the splash covers. A new state placed before
        // the main menu has to be added, or the splash disappears as soon as that state is
        // entered.
        if (s != FsmEnumStatus.Zero && s != FsmEnumStatus.Load && s != FsmEnumStatus.Login) Show(false);
    }
}
