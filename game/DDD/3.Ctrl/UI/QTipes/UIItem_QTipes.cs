/*
 * Shows one story chain as a row that grows with its revealed stories. Template registers the
 * story card before this row, since Build instantiates a card by path and keeps it as the hidden
 * source src. SetData fills the header, then copies src once per revealed story, stacks the copies
 * below the header and sets the row's final height.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A story chain: title, "revealed/total" with a bar, and one item per revealed story; its height follows them.</summary>
public class UIItem_QTipes : ListItem<QTipesItemUIVo>
{
    public const string TemplatePath = "UI/QTipes/UIItem_QTipes";
    public const string NoOneText = "还没有捞到这条故事线的漂流瓶";
    /// <summary>
    /// Distance from the row's top edge to the first story card.
    /// </summary>
    public const float HeaderHeight = 140;

    public Label txtTitle = null!;
    public Label txtPercent = null!;
    public Image fillPercent = null!;
    public SceneObject objNoOne = null!;
    public SceneObject src = null!;
    /// <summary>
    /// Added to the height of the stacked cards, and the full height of a row without any; it has
    /// to cover the header as well as the space under the last card.
    /// </summary>
    public float paddingBottom = 200;
    public readonly List<UIItem_QTipes_StoryItem> uiItemList = new();

    public override void SetData(QTipesItemUIVo d)
    {
        var revealed = d.list.Count;
        txtTitle.Text = d.title;
        // The cast avoids integer division, so 2 of 5 gives 0.4 rather than 0; a chain without
        // stories shows an empty bar instead of dividing by zero.
        fillPercent.FillAmount = d.totleTipeCount > 0 ? (float)revealed / d.totleTipeCount : 0f;
        txtPercent.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", revealed, d.totleTipeCount);
        objNoOne.SetActive(revealed == 0);
        // Set before the early return, so a chain with nothing revealed still gets its
        // header-sized row.
        SetHeight(paddingBottom);
        if (revealed == 0) return;
        var parent = src.Transform.Parent;
        // Running height of the cards placed so far. Three stories land at -140, -340 and -540,
        // and the row ends up 3 * 200 + 200 = 800 high.
        float h = 0;
        for (var i = 0; i < revealed; i++)
        {
            var obj = Templates.Copy(src, parent);
            // The source is kept inactive, so each copy has to be switched on.
            obj.SetActive(true);
            var item = obj.GetComponent<UIItem_QTipes_StoryItem>()!;
            item.OnClickEvent = static (_, _) => { };
            item.OnClickGEvent = static (_, _) => { };
            item.SetData(d.list[i]);
            var rt = (RectTransform)obj.Transform;
            rt.AnchoredPosition = new Vector2(0, -HeaderHeight - h);
            h += UIItem_QTipes_StoryItem.Height;
            uiItemList.Add(item);
        }
        SetHeight(h + paddingBottom);
    }

    /// <summary>
    /// Sets the rect itself and, if there is a layout element, its preferred height; a parent
    /// layout group reads the latter, so the two must agree or the rows would overlap or leave
    /// gaps.
    /// </summary>
    private void SetHeight(float h)
    {
        ((RectTransform)Transform).SetSizeWithCurrentAnchors(Axis.Vertical, h);
        var le = GetComponent<LayoutElement>();
        if (le != null) le.PreferredHeight = h;
    }

    public static UIItem_QTipes Template(Transform parent)
    {
        // Must precede the instantiation below, whose Build looks up the story card by its path.
        UIItem_QTipes_StoryItem.Register();
        Templates.Register(TemplatePath, p => Build(p!).SceneObject);
        return Templates.Instantiate(TemplatePath, parent).GetComponent<UIItem_QTipes>()!;
    }

    private static UIItem_QTipes Build(Transform parent)
    {
        var frame = UIRowFrame.Build(parent, "UIItem_QTipes", new Vector2(980, 200));
        frame.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 200;
        var row = frame.SceneObject.AddComponent<UIItem_QTipes>();
        var rt = frame.RectTransform;
        row.txtTitle = UiKit.Label("txtTitle", rt, "", 48, UiPalette.Ink, TextAnchor.MiddleLeft, new Vector2(560, 70));
        UIItem_QTipes_StoryItem.Place(row.txtTitle.RectTransform, new Vector2(0, 1), new Vector2(36, -20));
        row.txtTitle.Wrap = false;
        row.txtTitle.AutoSize = true;
        row.txtTitle.MinFontSize = 26;
        // The bar's right edge lies 150 units in from the row's, which clears the percent label:
        // that one covers 30 to 140.
        var bar = UiKit.Panel("Bar", rt, new Vector2(260, 36), UiPalette.Deep.WithAlpha(0.35f), 18);
        UIItem_QTipes_StoryItem.Place(bar.RectTransform, new Vector2(1, 1), new Vector2(-150, -38));
        bar.ShadowColor = Color.Clear;
        bar.BorderWidth = 0;
        row.fillPercent = UiKit.Stretched("fillPercent", bar.RectTransform, 4, 4, 4, 4).SceneObject.AddComponent<Image>();
        row.fillPercent.Color = UiPalette.Gold;
        // FillAmount affects an image only in filled mode, so SetData's progress value depends on
        // this.
        row.fillPercent.Type = ImageType.Filled;
        row.fillPercent.FillMethod = FillMethod.Horizontal;
        row.txtPercent = UiKit.Label("txtPercent", rt, "", 44, UiPalette.Ocean, TextAnchor.MiddleRight, new Vector2(110, 70));
        UIItem_QTipes_StoryItem.Place(row.txtPercent.RectTransform, new Vector2(1, 1), new Vector2(-30, -20));
        var none = UiKit.Label("objNoOne", rt, NoOneText, 36, UiPalette.InkSoft, TextAnchor.MiddleLeft, new Vector2(900, 50));
        UIItem_QTipes_StoryItem.Place(none.RectTransform, new Vector2(0, 1), new Vector2(36, -110));
        row.objNoOne = none.SceneObject;
        var src = Templates.Instantiate(UIItem_QTipes_StoryItem.TemplatePath, rt);
        var srt = (RectTransform)src.Transform;
        // Anchored and pivoted at the top centre, so the negative y values set in SetData measure
        // down from the row's top edge and stay correct when the row grows.
        srt.AnchorMin = srt.AnchorMax = new Vector2(0.5f, 1);
        srt.Pivot = new Vector2(0.5f, 1);
        src.SetActive(false);
        row.src = src;
        return row;
    }
}
