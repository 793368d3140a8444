/*
 * Build lays out the dialog and binds its labels and button to the controller component. Later
 * OnEvt keeps the three texts and the action of an OpenMIB message in fields, and Show(true)
 * raises the dialog and lets Refresh copy the texts into the labels. The fields hold the request
 * and the labels only mirror it. The frame is built without a close button, so here the note is
 * dismissed through btnClickOK.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The message-in-a-bottle dialog: a note on parchment with a title, the message and one button. The button
/// plays the coin sound, runs the request's callback and hides the dialog.
/// </summary>
public class UICtrl_MIB : UIIniter
{
    public const string PanelName = "UI_MIB";
    public static readonly Color Parchment = Color.Hex("#FFF4DA");

    public Label? txtTitle;
    public Label? txtContent;
    public Label? mOKBtnTxt;
    public string? title;
    public string? content;
    public string? btnName;
    public Action? onClick;

    public override bool IsMyEvt(Evts evt) => evt == Evts.OpenMIB;

    /// <summary>
    /// A missing text is stored as null and shown as empty. The action is overwritten too, so a
    /// message without one clears the earlier callback.
    /// </summary>
    public override void OnEvt(BusMsg msg)
    {
        if (msg.name != Evts.OpenMIB) return;
        title = msg.dataObj_0?.ToString();
        content = msg.dataObj_1?.ToString();
        btnName = msg.dataObj_2?.ToString();
        onClick = msg.action;
        Show(true);
    }

    public override void Show(bool isShow)
    {
        if (isShow)
        {
            UIDialogFrame.ToFront(SceneObject);
            // The labels are filled before base.Show runs, so the note does not appear with the
            // previous message's texts.
            Refresh();
        }
        base.Show(isShow);
    }

    public void Refresh()
    {
        if (txtTitle != null) txtTitle.Text = title ?? "";
        if (txtContent != null) txtContent.Text = content ?? "";
        if (mOKBtnTxt != null) mOKBtnTxt.Text = btnName ?? "";
    }

    public void btnClickOK()
    {
        SoundMgr.Current.PlaySound("UI", "S/coin", SceneObject, 1f);
        onClick?.Invoke();
        Show(false);
    }

    public static UICtrl_MIB Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(900, 900), "", closeButton: false);
        f.Card.Color = Parchment;
        f.Card.BorderColor = Color.Hex("#E2B86B");
        // The frame must have a child "Inner" carrying a Shape, otherwise this line throws.
        f.Card.SceneObject.Transform.Find("Inner")!.SceneObject.GetComponent<Shape>()!.Color = Color.Hex("#FBE7BC").WithAlpha(0.6f);
        var ribbon = f.Title.Transform.Parent!.SceneObject.GetComponent<Shape>()!;
        ribbon.Color = Color.Hex("#2E8FA8");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_MIB>();
        ctrl.hideOnInit = true;
        ctrl.txtTitle = f.Title;
        var bottle = UiKit.Node("imgBottle", f.Body, new Vector2(170, 170)).SceneObject.AddComponent<Image>();
        bottle.Sprite = Image.LoadSprite("T/Item/Bottle");
        bottle.PreserveAspect = true;
        bottle.RaycastTarget = false;
        // Anchored to the middle of the body's top edge; -85 is half the height of 170, so with a
        // centred pivot the picture's top meets that edge.
        bottle.RectTransform.AnchorMin = bottle.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        bottle.RectTransform.AnchoredPosition = new Vector2(0, -85);
        ctrl.txtContent = UICtrl_Tipes.DialogText(f.Body, "txtContent", 150);
        // Replaces the stretch set by DialogText: 150 units stay free for the button as before,
        // and 190 now clear the bottle.
        ctrl.txtContent.RectTransform.Stretch(0, 150, 0, 190);
        ctrl.txtContent.Color = Color.Hex("#5B3A1A");
        var ok = UiKit.Button("btnOK", f.Body, "", new Vector2(380, 124));
        UICtrl_Tipes.Bottom((RectTransform)ok.Transform, 0);
        ok.OnClick.AddListener(ctrl.btnClickOK);
        ctrl.mOKBtnTxt = ok.SceneObject.Transform.Find("Text")!.SceneObject.GetComponent<Label>();
        // Renamed only after the lookup, because Find("Text") no longer matches afterwards.
        ctrl.mOKBtnTxt!.SceneObject.Name = "mOKBtnTxt";
        return ctrl;
    }
}
