/*
 * Builds the run-end dialog, whose continue and close buttons both send FsmEvt.Next to the state
 * machine.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A run-end panel kept for later: its button goes on as a won run.</summary>
public class UICtrl_GameFinish : UIIniter
{
    /// <summary>
    /// isWin is fixed at true, so the panel suits only a won run. The method just sends the event
    /// and does not hide the panel itself.
    /// </summary>
    public void btnNext() => T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, new EvtParam { ["isWin"] = true }));

    public static UICtrl_GameFinish Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, "Panel_GameFinish", new Vector2(860, 640), "捕捞成功!");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_GameFinish>();
        ctrl.hideOnInit = true;
        UICtrl_Tipes.DialogText(f.Body, "txtContent", 150).Text = "满载而归，继续前进吧！";
        var ok = UiKit.Button("btnNext", f.Body, "继续", new Vector2(380, 124));
        UICtrl_Tipes.Bottom((RectTransform)ok.Transform, 0);
        ok.OnClick.AddListener(ctrl.btnNext);
        // Closing counts as continuing, so the player cannot dismiss the panel without the state
        // machine hearing of it.
        f.Close!.OnClick.AddListener(ctrl.btnNext);
        return ctrl;
    }
}
