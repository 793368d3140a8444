/*
 * Builds one row of the more-games list and fills it with an app's data. Template registers Build
 * under TemplatePath and hands back a finished instance; Build lays out the frame, icon tile, two
 * labels and gold badge, and stores the icon and labels in the row's fields. SetData later writes
 * one app's values through those fields. The frame is the button's target graphic, so the tile,
 * icon and badge panels drop out of raycasts to let taps reach it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A row of the more-games list: the app's icon, name and one-line pitch; the whole row is the button.</summary>
public class MoreGameItem : ListItem<UIVo_MoreGame>
{
    public const string TemplatePath = "UI/MoreGame/MoreGameItem";
    /// <summary>
    /// Build uses the whole size for the frame and the height again as the layout's preferred
    /// height, so a change here moves both together.
    /// </summary>
    public static readonly Vector2 Size = new(880, 210);

    public Image? icon;
    public Label? appName;
    public Label? appDesc;

    public override void SetData(UIVo_MoreGame d)
    {
        if (icon != null)
        {
            icon.Sprite = d.icon;
            // An app without an icon leaves just the empty tile; a later call that brings one
            // switches the image on again.
            icon.Enabled = d.icon != null;
        }
        if (appName != null) appName.Text = d.appName;
        if (appDesc != null) appDesc.Text = d.appDesc;
    }

    public static MoreGameItem Template(Transform parent)
    {
        // Registration must come first, because Instantiate finds the builder by this path.
        Templates.Register(TemplatePath, p => Build(p!).SceneObject);
        return Templates.Instantiate(TemplatePath, parent).GetComponent<MoreGameItem>()!;
    }

    private static MoreGameItem Build(Transform parent)
    {
        var frame = UIRowFrame.Build(parent, "MoreGameItem", Size);
        frame.SceneObject.AddComponent<LayoutElement>().PreferredHeight = Size.Y;
        var row = frame.SceneObject.AddComponent<MoreGameItem>();
        var b = frame.SceneObject.AddComponent<Button>();
        b.TargetGraphic = frame;
        b.OnClick.AddListener(row.OnClick);

        var tile = UiKit.Panel("IconTile", frame.RectTransform, new Vector2(168, 168), UiPalette.Foam, 36);
        Place(tile.RectTransform, new Vector2(0, 0.5f), new Vector2(22, 0));
        tile.ShadowColor = Color.Clear;
        tile.RaycastTarget = false;
        row.icon = UiKit.Node("icon", tile.RectTransform, new Vector2(156, 156)).SceneObject.AddComponent<Image>();
        row.icon.PreserveAspect = true;
        row.icon.RaycastTarget = false;

        // Text starts at 216, which is the tile's offset 22 plus its width 168 plus a gap of 26,
        // and ends at 696, ten units before the badge's left edge (880 - 24 - 150 = 706).
        row.appName = UiKit.Label("appName", frame.RectTransform, "", 50, UiPalette.Ink, TextAnchor.MiddleLeft, new Vector2(480, 70));
        Place(row.appName.RectTransform, new Vector2(0, 0.5f), new Vector2(216, 40));
        row.appName.Wrap = false;
        row.appName.AutoSize = true;
        row.appName.MinFontSize = 28;
        row.appDesc = UiKit.Label("appDesc", frame.RectTransform, "", 34, UiPalette.InkSoft, TextAnchor.UpperLeft, new Vector2(480, 90));
        Place(row.appDesc.RectTransform, new Vector2(0, 0.5f), new Vector2(216, -50));
        row.appDesc.Wrap = true;
        row.appDesc.AutoSize = true;
        row.appDesc.MinFontSize = 22;

        var go = UiKit.Panel("imgGo", frame.RectTransform, new Vector2(150, 84), UiPalette.Gold, 28);
        Place(go.RectTransform, new Vector2(1, 0.5f), new Vector2(-24, 0));
        go.GlossColor = new Color(1, 1, 1, 0.28f);
        go.BorderColor = UiPalette.GoldDark;
        go.ShadowOffset = 6;
        go.RaycastTarget = false;
        var goText = UiKit.Label("txtGo", go.RectTransform, "去看看", 36, UiPalette.White);
        goText.RectTransform.Stretch(6, 2, 6, 2);
        goText.Wrap = false;
        goText.AutoSize = true;
        goText.MinFontSize = 22;
        goText.OutlineColor = UiPalette.GoldInk;
        return row;
    }

    /// <summary>
    /// Uses one point for both anchors and the pivot, so pos is the distance from that point of the
    /// parent to the same point of the element. With anchor (1, 0.5) and pos (-24, 0), the right
    /// edge sits 24 units inside the parent's right edge, vertically centred.
    /// </summary>
    private static void Place(RectTransform rt, Vector2 anchor, Vector2 pos)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = pos;
    }
}
