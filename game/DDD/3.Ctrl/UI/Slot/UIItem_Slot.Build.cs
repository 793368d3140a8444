/*
 * Builds the world row in code and registers it as a template under a fixed path. RegisterTemplate
 * hands BuildRow to the template registry, and BuildRow makes the frame, adds the row component,
 * then fills that component's label and image fields, which SetData later writes into. Text and
 * Place are its layout helpers: the first pins labels to the row's top left corner, the second
 * pins a part to an anchor of the caller's choice.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Style;

namespace Game;

public partial class UIItem_Slot
{
    public const string TemplatePath = "UI/Item_Slot";
    public static readonly Vector2 Size = new(960, 270);

    /// <summary>Registers the row's template (once per process; the factory builds a fresh row each time).</summary>
    public static void RegisterTemplate()
    {
        // The Has check makes repeated calls harmless: the path is registered only while it is
        // still free.
        if (!Templates.Has(TemplatePath)) Templates.Register(TemplatePath, BuildRow);
    }

    private static SceneObject BuildRow(Transform? parent)
    {
        var frame = UIRowFrame.Build(parent!, "UIItem_Slot", Size);
        var rt = frame.RectTransform;
        // Gives a layout group above the row its height of 270, so stacked rows don't collapse or
        // overlap.
        rt.SceneObject.AddComponent<LayoutElement>().PreferredHeight = Size.Y;
        // Added before the listeners and labels below, since they bind to this instance.
        var row = rt.SceneObject.AddComponent<UIItem_Slot>();
        var press = rt.SceneObject.AddComponent<Button>();
        press.TargetGraphic = frame;
        press.OnClick.AddListener(row.OnClick);

        var tile = UiKit.Panel("ShipTile", rt, new Vector2(220, 220), UiPalette.Foam, 34);
        // 110 is half the tile's width, so with a centred pivot its left edge sits 26 in from the
        // row's edge.
        Place(tile.RectTransform, new Vector2(0, 0.5f), new Vector2(26 + 110, 0));
        tile.BorderColor = UiPalette.Sky;
        tile.ShadowColor = Color.Clear;
        // Lets a tap on the ship reach the row's own button.
        tile.RaycastTarget = false;
        row.imageShip = UiKit.Node("imageShip", tile.RectTransform, new Vector2(196, 180)).SceneObject.AddComponent<Image>();
        row.imageShip.PreserveAspect = true;
        row.imageShip.RaycastTarget = false;

        row.txtIdx = Text(rt, "txtIdx", 60, UiPalette.Ink, new Vector2(380, 80), new Vector2(276, -52));
        row.txtIdx.OutlineColor = Color.Clear;
        row.txt_Tipes = Text(rt, "txt_Tipes", 38, UiPalette.Sea, new Vector2(250, 60), new Vector2(660, -50));
        row.txt_Tipes.Alignment = TextAnchor.MiddleRight;

        Text(rt, "lblPercent", 34, UiPalette.InkSoft, new Vector2(140, 56), new Vector2(276, -128)).Text = "收集度";
        row.txtPercent = Text(rt, "txtPercent", 44, UiPalette.GoldDark, new Vector2(150, 56), new Vector2(396, -128));
        Text(rt, "lblPlayTime", 34, UiPalette.InkSoft, new Vector2(140, 56), new Vector2(560, -128)).Text = "航行";
        row.txtPlayTime = Text(rt, "txtPlayTime", 44, UiPalette.Sea, new Vector2(180, 56), new Vector2(650, -128));
        Text(rt, "lblTime", 30, UiPalette.InkSoft, new Vector2(120, 50), new Vector2(276, -200)).Text = "存档";
        // Starts at 356 and is 420 wide, so it ends at 776, just short of the delete button's left
        // edge at 960 - 26 - 150 = 784.
        row.txtTime = Text(rt, "txtTime", 30, UiPalette.InkSoft, new Vector2(420, 50), new Vector2(356, -200));

        var del = UiKit.Button("btnDel", rt, "删除", new Vector2(150, 84), UiPalette.Coral, 36);
        Place((RectTransform)del.Transform, new Vector2(1, 0), new Vector2(-26 - 75, 26 + 42));
        // OnClearData does nothing until the list has set delEvent on the row, which Reflush does
        // after SetData.
        del.OnClick.AddListener(row.OnClearData);
        return rt.SceneObject;
    }

    private static Label Text(RectTransform parent, string name, float size, Color color, Vector2 box, Vector2 topLeft)
    {
        var l = UiKit.Label(name, parent, "", size, color, TextAnchor.MiddleLeft, box);
        l.RectTransform.AnchorMin = l.RectTransform.AnchorMax = new Vector2(0, 1);
        // The pivot is the middle of the left edge, so topLeft gives the label's vertical centre:
        // txtIdx at y -52 with height 80 spans -12 to -92.
        l.RectTransform.Pivot = new Vector2(0, 0.5f);
        l.RectTransform.AnchoredPosition = topLeft;
        l.Wrap = false;
        l.AutoSize = true;
        // Long text shrinks on its single line to 60% of the size at most, for example 60 to 36.
        l.MinFontSize = size * 0.6f;
        return l;
    }

    private static void Place(RectTransform rt, Vector2 anchor, Vector2 pos)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = pos;
    }
}
