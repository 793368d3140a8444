using System.Numerics;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The one-button tip "UI_Tipes": a title, a rich text and an OK button. Opened by the dialog message (with a
/// close action) or by its address (title and text only). Closing hides it first, then runs the close action
/// once, so an action that opens another tip leaves that tip open.
/// </summary>
public partial class UICtrl_Tipes : UIIniter
{
    public const string PanelName = "UI_Tipes";
    public const string OkText = "确定";

    public Label txtTitle = null!;
    public Label txtContent = null!;
    public Action? onClickAction;

    public override bool IsMyEvt(Evts evt) => evt == Evts.MsgStr_UI_Dig;

    public override void OnEvt(BusMsg msg)
    {
        if (msg.name != Evts.MsgStr_UI_Dig || msg.intP1 != 1) return;
        txtTitle.Text = msg.dataObj_0?.ToString() ?? "";
        txtContent.Text = msg.dataObj_1?.ToString() ?? "";
        onClickAction = msg.action;
        Show(true);
    }

    public override void OnUriOpen(Dictionary<string, string> map)
    {
        txtTitle.Text = map.TryGetValue("title", out var t) ? ToRichTxt(t) : "";
        txtContent.Text = map.TryGetValue("msg", out var m) ? m : "";
    }

    public override void Show(bool isShow)
    {
        if (isShow) UIDialogFrame.ToFront(SceneObject);
        base.Show(isShow);
    }

    /// <summary>Bound to the OK and close buttons.</summary>
    public void OnClickClose()
    {
        Show(false);
        var act = onClickAction;
        act?.Invoke();
        // A tip opened by the action keeps its own action.
        if (ReferenceEquals(onClickAction, act)) onClickAction = null;
    }

    /// <summary>A tap on the text opens the web link under the pointer, if any.</summary>
    public void OnClickText(PointerEventData e) => LinkUtils.OnPointerClickOnRichText(txtContent, uiCamera, e);

    public static string ToRichTxt(string s) => (s ?? "").Trim();
}
