/*
 * Turns a press and release on one map object into that object's action. Start collects the
 * scene's map objects once and then hides the handler, so it takes input only after Show. Each
 * HandleInput call reads the pointer, converts it to world space and looks for a collider under
 * it. The press remembers its object in pressStartObj, and a later call compares the release with
 * it before OnButtonClick picks the action by type.
 */
using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Settings;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The sea map's places: a press and a release on the same map object run its action (a panel, a dialog,
/// the other game's store page or the way to the treasure sea). Priority 4 in the input chain.
/// </summary>
public sealed class MapObjClick : Component, IInputHandler
{
    /// <summary>The setting holding the store id of the maker's other game.</summary>
    public const string VetraniAppIdKey = "VetraniStoreAppId";

    public Camera? targetCamera;
    public MapObj[] objs = Array.Empty<MapObj>();
    public GameMode mode;
    public Vector2 pressStartPosition;
    public MapObj? pressStartObj;
    public bool isPressed;
    public TouchUIChker? mTouchUIChker;

    public int Priority => 4;

    protected override void Start()
    {
        // Must run before Hide, and is not repeated: a map object created later is not in this
        // array and cannot be clicked.
        objs = SceneObject.World.FindAll<MapObj>(true).ToArray();
        Hide();
        mTouchUIChker = new TouchUIChker();
    }

    public void Show(GameMode gameMode)
    {
        mode = gameMode;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// The first hit in array order wins where colliders overlap. Destroyed objects are skipped
    /// because the array is not refreshed when one goes.
    /// </summary>
    public MapObj? GetMapObjAtPosition(Vector2 worldPosition)
    {
        for (var i = 0; i < objs.Length; i++)
        {
            var o = objs[i];
            if (o == null || o.IsDestroyed) continue;
            var col = o.GetComponent<Collider2D>();
            if (col != null && col.OverlapPoint(worldPosition)) return o;
        }
        return null;
    }

    /// <summary>
    /// Returns true only when a map object was hit, by the press or by a completed click; false
    /// lets the input chain offer the frame to the next handler.
    /// </summary>
    public bool HandleInput()
    {
        mTouchUIChker ??= new TouchUIChker();
        if (!IsActiveAndEnabled || mTouchUIChker.TouchOnUI()) return false;
        var input = GameInput.Current;
        var touching = input.TouchCount > 0;
        var t = touching ? input.GetTouch(0) : default;
        if (input.GetMouseButtonDown(0) || (touching && t.Phase == TouchPhase.Began))
        {
            pressStartPosition = WorldPoint(input);
            pressStartObj = GetMapObjAtPosition(pressStartPosition);
            isPressed = true;
            // A press on open sea returns false, so handlers after this one can still use it, yet
            // isPressed is set and the release is matched against null.
            return pressStartObj != null;
        }
        if (input.GetMouseButtonUp(0) || (touching && t.Phase == TouchPhase.Ended))
        {
            if (isPressed)
            {
                var at = GetMapObjAtPosition(WorldPoint(input));
                // Compares objects, not distance, so the pointer may wander between press and
                // release: pressing Dock and releasing on Factory does nothing, while coming back
                // to Dock still counts as a click.
                if (pressStartObj != null && at == pressStartObj)
                {
                    Engine.Logging.LogStream.Info("Clicked on " + at.type);
                    OnButtonClick(at.type);
                    isPressed = false;
                    pressStartObj = null;
                    return true;
                }
                isPressed = false;
                pressStartObj = null;
            }
        }
        else if (touching && t.Phase == TouchPhase.Canceled && isPressed)
        {
            pressStartObj = null;
            isPressed = false;
        }
        return false;
    }

    /// <summary>
    /// A touch takes precedence over the mouse position. With no camera at all, the raw screen
    /// point is returned as if it were a world point.
    /// </summary>
    private Vector2 WorldPoint(InputSnapshot input)
    {
        var screen = input.TouchCount > 0 ? input.GetTouch(0).Position : input.PointerPosition;
        var cam = targetCamera ?? Camera.Main;
        if (cam == null) return screen;
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    public void OnButtonClick(MapObjType type)
    {
        switch (type)
        {
            case MapObjType.Dock: MsgHelperFunc.OpenUI("Panel_Ship"); break;
            case MapObjType.Factory: MsgHelperFunc.OpenUI("Panel_BlockLibrary"); break;
            case MapObjType.Collection: MsgHelperFunc.OpenUI("Panel_Handbook"); break;
            case MapObjType.TreasureCollection: MsgHelperFunc.OpenUI("Panel_TreasureHandBook"); break;
            case MapObjType.Vetrani:
                MsgHelperFunc.MyAd_Dig_Start("Vetrani");
                DigUtils.Dig_TwoBtn("异世界", "即将离开这里，跳到社长创造的另外一个世界，真要去吗？", "传送", "算了", () =>
                {
                    // Runs from the dialog's callback, not on the click itself; the start message
                    // above is sent even if the player declines.
                    MsgHelperFunc.MyAd_Dig_OK("Vetrani");
                    LinkButtons.OpenStoreReview(EngineSettings.Current.GetString(VetraniAppIdKey));
                }, null);
                break;
            case MapObjType.TreasureEntrance:
                DigUtils.Dig_TwoBtn("宝藏之海", "doz为<color=green>你这种高玩</color>提供更硬核的探险【<color=green>宝藏猎人</color>】，要去试试吗？", "返回doz", "算了", () =>
                {
                    // Save is called before the exit event is sent, so the state change it sets
                    // off comes after the save.
                    GlobalSerivce.Current.Save();
                    T_FsmMgr.Current.SendEvt(FsmEvt.ExitAndSave);
                }, null);
                break;
            // A type without a case of its own still answers the click, with a plain one-button
            // dialog.
            default:
                DigUtils.Dig_OneBtn("这是什么", "也许后面会揭晓吧");
                break;
        }
    }
}
