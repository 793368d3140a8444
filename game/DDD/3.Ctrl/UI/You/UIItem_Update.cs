/*
 * Builds and fills one row of the talent list entirely in code. Template registers Build under
 * TemplatePath and returns an instance of it; SetData then writes a talent's icon, name, value
 * text and level into that row. Describe and LevelText are static and depend only on their
 * arguments, so the texts can be made without a row. A tap anywhere on the frame goes through its
 * Button to the OnClick inherited from ListItem.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A talent row: its name, what it gives at its level, and "level/max"; a tap raises it.</summary>
public class UIItem_Update : ListItem<UIVO_Upate>
{
    public const string TemplatePath = "UI/You/UIItem_Update";

    public Label? txtName;
    public Label? txtDesc;
    public Label? txtLevel;
    public Image? imgIcon;

    public override void SetData(UIVO_Upate d)
    {
        // Each part is optional: a row lacking the icon or a label skips it and still fills the
        // others.
        if (imgIcon != null) imgIcon.Sprite = Image.LoadSprite(TalentArt.Prefix + d.itemId);
        if (txtName != null) txtName.Text = d.name;
        if (txtDesc != null) txtDesc.Text = Describe(d);
        if (txtLevel != null) txtLevel.Text = LevelText(d.level, d.maxLv);
    }

    /// <summary>The value text: at level 0 the amount becomes an arrow and the units go.</summary>
    public static string Describe(UIVO_Upate d)
    {
        // The value is the total over all levels: 2.5 per level at level 4 turns "+{0}%" into
        // "+10%".
        if (d.level > 0) return string.Format(CultureInfo.InvariantCulture, d.desc, d.perLevelValue * d.level);
        // With no value yet, only the direction is shown: "+{0}%" becomes "↑" and "-{0}s" becomes
        // "↓". The sign must stand directly before {0} for the arrow to appear.
        return d.desc.Replace("+{0}", "↑").Replace("-{0}", "↓").Replace("%", "").Replace("s", "");
    }

    /// <summary>
    /// Level 0 of 5 gives a plain "0/5", level 3 a green "3/5"; a negative level also reads as 0.
    /// </summary>
    public static string LevelText(int level, int maxLv) => level <= 0
        ? string.Format(CultureInfo.InvariantCulture, "0/{0}", maxLv)
        : string.Format(CultureInfo.InvariantCulture, "<color=green>{0}/{1}</color>", level, maxLv);

    public static UIItem_Update Template(Transform parent)
    {
        // The registration comes first because Instantiate looks the template up by this path.
        Templates.Register(TemplatePath, p => Build(p!).SceneObject);
        return Templates.Instantiate(TemplatePath, parent).GetComponent<UIItem_Update>()!;
    }

    private static UIItem_Update Build(Transform parent)
    {
        var frame = UIRowFrame.Build(parent, "UIItem_Update", new Vector2(940, 140));
        frame.SceneObject.AddComponent<Engine.UI.Layout.LayoutElement>().PreferredHeight = 140;
        // The row component is added before the button, whose listener needs it.
        var row = frame.SceneObject.AddComponent<UIItem_Update>();
        var b = frame.SceneObject.AddComponent<Button>();
        b.TargetGraphic = frame;
        b.OnClick.AddListener(row.OnClick);
        var tile = UiKit.Panel("imgIconBG", frame.RectTransform, new Vector2(108, 108), UiPalette.Foam, 26);
        Place(tile.RectTransform, new Vector2(0, 0.5f), new Vector2(20, 0));
        tile.BorderColor = UiPalette.PanelEdge;
        tile.BorderWidth = 3;
        tile.ShadowColor = Color.Clear;
        // The tile must not catch the pointer, so that a tap on it reaches the frame, which is the
        // button's target.
        tile.RaycastTarget = false;
        row.imgIcon = UiKit.Node("imgIcon", tile.RectTransform, new Vector2(96, 96)).SceneObject.AddComponent<Image>();
        row.imgIcon.PreserveAspect = true;
        row.imgIcon.RaycastTarget = false;
        row.txtName = UiKit.Label("txtName", frame.RectTransform, "", 44, UiPalette.Ink, TextAnchor.MiddleLeft, new Vector2(520, 60));
        Place(row.txtName.RectTransform, new Vector2(0, 0.5f), new Vector2(140, 26));
        row.txtDesc = UiKit.Label("txtDesc", frame.RectTransform, "", 36, UiPalette.InkSoft, TextAnchor.MiddleLeft, new Vector2(560, 50));
        Place(row.txtDesc.RectTransform, new Vector2(0, 0.5f), new Vector2(140, -30));
        row.txtLevel = UiKit.Label("txtLevel", frame.RectTransform, "", 44, UiPalette.Ink, TextAnchor.MiddleCenter, new Vector2(150, 60));
        // Measured from the right edge: the label ends 150 in, while the plus badge covers 24 to
        // 100, which leaves a gap of 50.
        Place(row.txtLevel.RectTransform, new Vector2(1, 0.5f), new Vector2(-150, 0));
        var plus = UiKit.Panel("imgUp", frame.RectTransform, new Vector2(76, 76), UiPalette.Leaf, 38);
        Place(plus.RectTransform, new Vector2(1, 0.5f), new Vector2(-24, 0));
        plus.RaycastTarget = false;
        var p = UiKit.Label("txtUp", plus.RectTransform, "+", 56, UiPalette.White);
        p.RectTransform.Stretch();
        // Long texts stay on one line and shrink, down to size 22, instead of wrapping out of the
        // fixed row height.
        foreach (var l in new[] { row.txtName, row.txtDesc, row.txtLevel }) { l.Wrap = false; l.AutoSize = true; l.MinFontSize = 22; l.RaycastTarget = false; }
        return row;
    }

    /// <summary>
    /// Anchor and pivot are the same point, so pos is the distance between matching edges: anchor
    /// (1, 0.5) with x = -24 puts the right side 24 inside the frame's right edge.
    /// </summary>
    private static void Place(RectTransform rt, Vector2 anchor, Vector2 pos)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = pos;
    }
}
