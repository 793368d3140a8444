/*
 * Build creates the frame, both buttons and the labels, and wires them to the controller. OnEvt
 * then loads a request into the labels and the two callback fields and shows the dialog, and each
 * button handler runs its own callback. The request shares its event with the one-button tip and
 * is told apart by a number in the message.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The two-button dialog: a title, a text, an OK button labelled <see cref="txtYes"/> and a cancel button
/// labelled <see cref="txtNo"/>. A new request replaces the texts and both callbacks; each button runs its
/// callback, then hides the dialog.
/// </summary>
public class UICtrl_TipesWithAction : UIIniter
{
    public const string PanelName = "UI_TipesWithAction";

    public Label txtTitle = null!;
    public Label txtContent = null!;
    public Label txtYes = null!;
    public Label txtNo = null!;
    /// <summary>
    /// Run by OnClickClose, the OK handler; onClickAction below belongs to the cancel button.
    /// </summary>
    public Action? onClick;
    public Action? onClickAction;

    public override bool IsMyEvt(Evts evt) => evt == Evts.MsgStr_UI_Dig;

    public override void OnEvt(BusMsg msg)
    {
        // UICtrl_Tipes listens to the same event but accepts only intP1 1, so one message opens
        // one of the two dialogs, not both.
        if (msg.name != Evts.MsgStr_UI_Dig || msg.intP1 != 2) return;
        txtTitle.Text = msg.dataObj_0?.ToString() ?? "";
        txtContent.Text = msg.dataObj_1?.ToString() ?? "";
        txtYes.Text = msg.dataObj_2?.ToString() ?? "";
        txtNo.Text = msg.dataObj_3?.ToString() ?? "";
        onClick = msg.action;
        onClickAction = msg.action1;
        Show(true);
    }

    /// <summary>
    /// A key missing from the map empties its label, so no text from an earlier request stays
    /// there.
    /// </summary>
    public override void OnUriOpen(Dictionary<string, string> map)
    {
        txtTitle.Text = map.TryGetValue("title", out var t) ? t : "";
        txtContent.Text = map.TryGetValue("msg", out var m) ? m : "";
    }

    public override void Show(bool isShow)
    {
        if (isShow) UIDialogFrame.ToFront(SceneObject);
        base.Show(isShow);
    }

    /// <summary>OK: runs the OK callback, then hides.</summary>
    public void OnClickClose()
    {
        onClick?.Invoke();
        Show(false);
    }

    /// <summary>Cancel: runs the cancel callback, then hides.</summary>
    public void OnClickAction()
    {
        onClickAction?.Invoke();
        Show(false);
    }

    public static UICtrl_TipesWithAction Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(900, 760), "", closeButton: false);
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_TipesWithAction>();
        ctrl.hideOnInit = true;
        ctrl.txtTitle = f.Title;
        ctrl.txtContent = UICtrl_Tipes.DialogText(f.Body, "txtContent", 150);
        var no = UiKit.Button("btnNo", f.Body, "", new Vector2(340, 124), UiPalette.Sky);
        // With a width of 340, offsets of -200 and 200 place cancel at -370 to -30 and OK at 30 to
        // 370, leaving a gap of 60.
        UICtrl_Tipes.Bottom((RectTransform)no.Transform, -200);
        no.OnClick.AddListener(ctrl.OnClickAction);
        var yes = UiKit.Button("btnYes", f.Body, "", new Vector2(340, 124));
        UICtrl_Tipes.Bottom((RectTransform)yes.Transform, 200);
        yes.OnClick.AddListener(ctrl.OnClickClose);
        ctrl.txtYes = Caption(yes, "txtYes");
        ctrl.txtNo = Caption(no, "txtNo");
        return ctrl;
    }

    /// <summary>
    /// Works once per button: the caption is found by the name "Text" and then renamed, so a second
    /// call would find nothing and throw.
    /// </summary>
    private static Label Caption(Button b, string name)
    {
        var l = b.SceneObject.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!;
        l.SceneObject.Name = name;
        return l;
    }
}
