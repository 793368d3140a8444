/*
 * Builds the loot dialog, whose continue and close buttons both send FsmEvt.Next to the state
 * machine.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The loot panel "Panel_GameLoot" kept for later: its button goes on without parameters.</summary>
public class UICtrl_GameLoot : UIIniter
{
    public const string PanelName = "Panel_GameLoot";

    /// <summary>
    /// No EvtParam is attached, unlike in UICtrl_GameFinish, so a receiver cannot read a win flag
    /// from this event.
    /// </summary>
    public void btnNext() => T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next));

    public static UICtrl_GameLoot Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(860, 640), "战利品");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_GameLoot>();
        ctrl.hideOnInit = true;
        UICtrl_Tipes.DialogText(f.Body, "txtContent", 150).Text = "战利品已经放进背包了";
        var ok = UiKit.Button("btnNext", f.Body, "继续", new Vector2(380, 124));
        UICtrl_Tipes.Bottom((RectTransform)ok.Transform, 0);
        ok.OnClick.AddListener(ctrl.btnNext);
        // Closing takes the same path as continuing, so the state machine gets its event whichever
        // button is pressed.
        f.Close!.OnClick.AddListener(ctrl.btnNext);
        return ctrl;
    }
}
