/*
 * Build assembles the one-button tip on a dialog frame and routes text taps, the OK button and the
 * close button to the controller. DialogText and Bottom are layout helpers that other dialogs call
 * as well, so a change to either moves those dialogs too.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_Tipes
{
    public static UICtrl_Tipes Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(900, 760));
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_Tipes>();
        ctrl.hideOnInit = true;
        ctrl.txtTitle = f.Title;
        ctrl.txtContent = DialogText(f.Body, "txtContent", 150);
        ctrl.txtContent.SceneObject.AddComponent<TextTap>().Owner = ctrl;
        var ok = UiKit.Button("btnOK", f.Body, OkText, new Vector2(380, 124));
        Bottom((RectTransform)ok.Transform, 0);
        ok.OnClick.AddListener(ctrl.OnClickClose);
        f.Close!.OnClick.AddListener(ctrl.OnClickClose);
        return ctrl;
    }

    /// <summary>The dialog's message: wrapped rich text filling the body above <paramref name="bottom"/> units.</summary>
    internal static Label DialogText(RectTransform body, string name, float bottom)
    {
        var l = UiKit.Label(name, body, "", 46, UiPalette.Ink, TextAnchor.MiddleCenter);
        // The caller's bottom margin must clear the button: 150 over a button 124 high leaves 26
        // units.
        l.RectTransform.Stretch(0, bottom, 0, 0);
        l.Wrap = true;
        l.AutoSize = true;
        l.MinFontSize = 28;
        l.LineSpacing = 1.2f;
        l.SceneObject.AddComponent<UIBalancedLines>();
        return l;
    }

    /// <summary>
    /// Anchor and pivot are both bottom centre, so the lower edge rests on the parent's whatever
    /// the height, and x counts from the middle.
    /// </summary>
    internal static void Bottom(RectTransform rt, float x)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0);
        rt.Pivot = new Vector2(0.5f, 0);
        rt.AnchoredPosition = new Vector2(x, 0);
    }

    private sealed class TextTap : Component, IPointerClickHandler
    {
        /// <summary>
        /// Must be set right after AddComponent, as a tap uses it unchecked.
        /// </summary>
        public UICtrl_Tipes Owner = null!;
        public void OnPointerClick(PointerEventData e) => Owner.OnClickText(e);
    }
}
