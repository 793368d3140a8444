using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_Fishing
{
    public static UICtrl_Fishing Build(RectTransform parent) => BuildHud<UICtrl_Fishing>(parent, PanelName);

    /// <summary>The countdown pill at the top, the pause button beside it, the developer buttons low on the left, and the pause overlay.</summary>
    protected static T BuildHud<T>(RectTransform parent, string name) where T : UICtrl_Fishing, new()
    {
        var root = UIHudKit.Root(parent, name);
        var ctrl = root.SceneObject.AddComponent<T>();
        ctrl.hideOnInit = true;

        var timer = UIHudKit.At(UIHudKit.Pill(root, "TimerPill", new Vector2(320, 112)).RectTransform, 0.5f, 1, 0, -40);
        ctrl.txtCDTimer = UIHudKit.Text(timer, "txtCDTimer", "00:30", 64, UiPalette.Gold);

        var pause = UIHudKit.Button(root, "btnPause", "II", new Vector2(112, 112), UiPalette.Sea, ctrl.btnPause, 48);
        UIHudKit.Round(pause);
        UIHudKit.At((RectTransform)pause.Transform, 0, 1, 30, -40);

        var win = UIHudKit.Button(root, "btnDebugWin", "胜利", new Vector2(170, 90), UiPalette.Leaf, ctrl.btnDebugWin, 36);
        UIHudKit.At((RectTransform)win.Transform, 1, 0, -220, 60);
        ctrl.btnDebugWinObj = win.SceneObject;
        var lose = UIHudKit.Button(root, "btnDebugLose", "失败", new Vector2(170, 90), UiPalette.Coral, ctrl.btnDebugLose, 36);
        UIHudKit.At((RectTransform)lose.Transform, 1, 0, -30, 60);
        ctrl.btnDebugLoseObj = lose.SceneObject;

        ctrl.pauseDig = BuildPause(root, ctrl).SceneObject;
        ctrl.pauseDig.SetActive(false);
        return ctrl;
    }

    /// <summary>
    /// The game's standard dialog look without a close button: a dim backdrop that swallows taps, a card with the
    /// "暂停中" ribbon, and the continue and re-arrange buttons.
    /// </summary>
    private static RectTransform BuildPause(RectTransform root, UICtrl_Fishing ctrl)
    {
        var f = UIDialogFrame.Build(root, "pauseDig", new Vector2(760, 480), "暂停中", closeButton: false);
        f.Title.SceneObject.Name = "txtPause";
        var go = UIHudKit.Button(f.Body, "btnGoOn", "继续", new Vector2(460, 130), UiPalette.Gold, ctrl.btnGoOn, 52);
        UIHudKit.At((RectTransform)go.Transform, 0.5f, 1, 0, -20);
        var reset = UIHudKit.Button(f.Body, "btnReset", "重新布置", new Vector2(460, 120), UiPalette.Sky, ctrl.btnReset, 46);
        UIHudKit.At((RectTransform)reset.Transform, 0.5f, 0, 0, 10);
        return f.Root;
    }
}
