using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

/// <summary>
/// The standard dialog of the game: a full-screen dim backdrop that catches every tap below it, a rounded
/// card in the middle with a blue title ribbon ("txtTitle") straddling its top edge, an optional round close
/// button ("btnClose") on its upper right corner, and a padded body area ("Body") for the dialog's content.
/// The panel object itself (named <c>name</c>) is stretched over its parent and carries a canvas group.
/// </summary>
public sealed class UIDialogFrame
{
    public const float RibbonHeight = 112;

    public RectTransform Root = null!;
    public Shape Backdrop = null!;
    public Shape Card = null!;
    public Label Title = null!;
    public Button? Close;
    public RectTransform Body = null!;

    /// <summary>Builds the frame; <paramref name="cardSize"/> is in reference units (1080 x 1920 screen).</summary>
    public static UIDialogFrame Build(RectTransform parent, string name, Vector2 cardSize, string title = "", bool closeButton = true)
    {
        var f = new UIDialogFrame();
        f.Root = UiKit.Stretched(name, parent);
        f.Root.SceneObject.AddComponent<CanvasGroup>();
        f.Backdrop = UiKit.WindowBackdrop("imgMask", f.Root).SceneObject.AddComponent<Shape>();
        f.Backdrop.Color = new Color(0.01f, 0.06f, 0.16f, 0.62f);
        f.Backdrop.Radius = 0;

        f.Card = UiKit.Panel("Card", f.Root, cardSize, UiPalette.Panel, 44);
        f.Card.BorderColor = UiPalette.White;
        f.Card.BorderWidth = 6;
        f.Card.ShadowOffset = 14;
        var inner = UiKit.Stretched("Inner", f.Card.RectTransform, 14, 14, 14, 14).SceneObject.AddComponent<Shape>();
        inner.Color = UiPalette.Foam.WithAlpha(0.55f);
        inner.Radius = 34;
        inner.RaycastTarget = false;

        var ribbon = UiKit.Panel("Ribbon", f.Card.RectTransform, new Vector2(Math.Min(cardSize.X * 0.72f, 720), RibbonHeight), UiPalette.Sea, RibbonHeight / 2);
        ribbon.RectTransform.AnchorMin = ribbon.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        ribbon.RectTransform.AnchoredPosition = new Vector2(0, 0);
        ribbon.GlossColor = new Color(1, 1, 1, 0.24f);
        ribbon.BorderColor = UiPalette.White;
        ribbon.BorderWidth = 5;
        ribbon.RaycastTarget = false;
        f.Title = UiKit.Label("txtTitle", ribbon.RectTransform, title, 54, UiPalette.White);
        f.Title.RectTransform.Stretch(30, 6, 30, 6);
        f.Title.Wrap = false;
        f.Title.AutoSize = true;
        f.Title.MinFontSize = 30;
        f.Title.OutlineColor = new Color(0.06f, 0.24f, 0.4f);
        f.Title.ShadowColor = new Color(0, 0, 0, 0.3f);

        if (closeButton) f.Close = CloseButton(f.Card.RectTransform);
        f.Body = UiKit.Stretched("Body", f.Card.RectTransform, 48, 44, 48, RibbonHeight / 2 + 36);
        return f;
    }

    /// <summary>A round coral "×" button on the upper right corner of <paramref name="parent"/>.</summary>
    public static Button CloseButton(RectTransform parent)
    {
        var b = UiKit.Button("btnClose", parent, "×", new Vector2(104, 104), UiPalette.Coral, 64);
        var rt = (RectTransform)b.Transform;
        rt.AnchorMin = rt.AnchorMax = Vector2.One;
        rt.AnchoredPosition = new Vector2(-18, -18);
        b.SceneObject.GetComponent<Shape>()!.Round = true;
        return b;
    }

    /// <summary>Puts the panel last among its siblings, so it draws and takes taps above every other panel.</summary>
    public static void ToFront(SceneObject panel) => panel.Transform.SetAsLastSibling();

    /// <summary>
    /// For a dialog inside a HUD: puts it last in its HUD and each of its parents last in theirs, up to the
    /// canvas, so it draws above every panel (the banners included).
    /// </summary>
    public static void ToFrontOfAll(SceneObject dialog)
    {
        for (var t = dialog.Transform; t.Parent != null && t.SceneObject.GetComponent<Canvas>() == null; t = t.Parent)
            t.SetAsLastSibling();
    }
}
