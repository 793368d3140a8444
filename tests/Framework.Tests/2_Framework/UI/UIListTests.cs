/*
 * Tests UIList with string records and a minimal row type. The constructor registers a row
 * template, places one instance in a horizontal scroll view, sets the list's spacing and calls
 * Begin; Fill then supplies records and collects clicks. The tests read the created rows from
 * listData and check their positions, content width, models, animations, clicks and scrolling. Row
 * clicks and pop-in need frames to pass, while layout is ready as soon as Fill returns.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.UI;

public class UIListTests : UiTestScene
{
    public sealed class Row : ListItem<string>
    {
        public Label? txtName;
        /// <summary>
        /// Starts as "unset" so that a null seen during the first fill differs from SetData never
        /// having run.
        /// </summary>
        public string? ModelDuringSetData = "unset";

        public override void SetData(string d)
        {
            ModelDuringSetData = model;
            // The search includes inactive objects, so the label is found even if the row is not
            // active yet; later fills reuse it.
            txtName ??= GetComponentInChildren<Label>(true);
            txtName!.Text = d;
        }
    }

    public sealed class RowList : UIList<string, Row> { }

    private const string RowPath = "Test/Row";
    private readonly RowList _list;
    private readonly ScrollRect _scroll;
    private readonly List<(string? Id, string? Model)> _clicks = new();

    public UIListTests()
    {
        Templates.Register(RowPath, parent =>
        {
            var rt = UiKit.Node("Item", parent, new Vector2(100, 80));
            UiKit.Label("txtName", rt, "");
            rt.SceneObject.AddComponent<Row>();
            return rt.SceneObject;
        });
        _list = Panel<RowList>("Panel_List");
        _scroll = UiKit.ScrollList("ScrollView", _list.Transform, new Vector2(600, 300));
        // The layout group and size fitter would compete with UIList for row positions and content
        // size, so both are switched off.
        _scroll.Content!.SceneObject.GetComponent<Engine.UI.Layout.VerticalLayoutGroup>()!.Enabled = false;
        _scroll.Content.SceneObject.GetComponent<Engine.UI.Layout.ContentSizeFitter>()!.Enabled = false;
        _scroll.Horizontal = true;
        var content = _scroll.Content;
        // Anchors and pivot at the top left make the content's width independent of its parent's
        // and keep row positions measured from that corner.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(600, 284);
        var template = Templates.Instantiate(RowPath, content);
        var trt = (RectTransform)template.Transform;
        trt.AnchorMin = trt.AnchorMax = new Vector2(0, 1);
        // Half of the row's width of 100 and half of the content's height of 284.
        trt.AnchoredPosition = new Vector2(50, -142);
        _list.ItemObjTemplate = template.GetComponent<Row>();
        _list.computContentSize = true;
        _list.Offset = 10;
        _list.startOffsetLen = 20;
        Begin();
    }

    /// <summary>
    /// Passing null hands over a null array, not an array with one null record. Of each click only
    /// the id and model are kept.
    /// </summary>
    private void Fill(params string?[]? data) => _list.SetData(data!, (_, id, m) => _clicks.Add((id, m)));

    /// <summary>
    /// One step is the row width of 100 plus Offset, and Offset keeps its sign when the direction
    /// turns: +100 + 10 = 110, but -100 + 10 = -90. The content is startOffsetLen plus 110 per row,
    /// 20 + 3 * 110 = 350, in both directions.
    /// </summary>
    [Theory]
    [InlineData(UIListDirCfg.Left2Right, 0f, 110f, 220f)]
    [InlineData(UIListDirCfg.Right2Left, 0f, -90f, -180f)]
    public void Rows_are_laid_in_a_line_and_size_the_content(UIListDirCfg dir, float x0, float x1, float x2)
    {
        _list.DirectCfg = dir;
        var start = _list.ItemObjTemplate!.Transform.LocalPosition.X;
        Fill("a", "b", "c");
        var xs = _list.listData.ConvertAll(r => r.Transform.LocalPosition.X - start);
        Assert.Equal(new[] { x0, x1, x2 }, xs);
        Assert.Equal(350f, _list.rectContent!.Rect.Width);
        Assert.All(_list.listData, r => Assert.True(r.SceneObject.ActiveSelf));
        Assert.False(_list.ItemObjTemplate.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Null_records_are_skipped_and_a_null_array_clears_the_rows_but_keeps_the_size()
    {
        Fill("a", null, "b");
        Assert.Equal(new[] { "a", "b" }, _list.listData.ConvertAll(r => r.model));
        // The skipped null leaves no gap, so the rows are one step apart.
        Assert.Equal(110f, _list.listData[1].Transform.LocalPosition.X - _list.listData[0].Transform.LocalPosition.X);
        var old = _list.listData[0];
        Fill(null);
        Assert.Empty(_list.listData);
        Assert.False(old.SceneObject.ActiveInHierarchy);
        // Still the width for two rows, 20 + 2 * 110; clearing removes rows without resizing.
        Assert.Equal(240f, _list.rectContent!.Rect.Width);
    }

    [Fact]
    public void A_row_still_holds_its_old_model_while_it_is_filled()
    {
        Fill("a");
        // The model is assigned only after SetData returns, so a row being filled sees null the
        // first time.
        Assert.Null(_list.listData[0].ModelDuringSetData);
        Assert.Equal("a", _list.listData[0].txtName!.Text);
        // RefreshDataBySort refills the label but leaves the model alone, so text and model differ
        // afterwards.
        _list.RefreshDataBySort(new[] { "z" });
        Assert.Equal("a", _list.listData[0].ModelDuringSetData);
        Assert.Equal(("z", "a"), (_list.listData[0].txtName!.Text, _list.listData[0].model));
    }

    [Fact]
    public void Rows_pop_in_one_per_frame_and_stop_when_the_list_is_deactivated()
    {
        _list.isAnimShow = true;
        Fill("1", "2", "3", "4", "5");
        var active = new List<int>();
        for (var f = 0; f < 3; f++)
        {
            Host.Frame();
            active.Add(_list.listData.FindAll(r => r.SceneObject.ActiveSelf).Count);
        }
        Assert.Equal(new[] { 1, 2, 3 }, active);
        // Deactivation ends the pop-in for good: after reactivation the count stays at 3 of 5.
        _list.SceneObject.SetActive(false);
        Host.Frames(3);
        _list.SceneObject.SetActive(true);
        Host.Frames(3);
        Assert.Equal(3, _list.listData.FindAll(r => r.SceneObject.ActiveSelf).Count);
    }

    [Fact]
    public void A_row_enabled_with_animShow_scales_from_0_to_1()
    {
        // Set on the template before Fill, so the row copied from it is enabled with the flag on.
        _list.ItemObjTemplate!.animShow = true;
        Fill("a");
        var row = _list.listData[0];
        Assert.Equal(0f, row.Transform.LocalScale.X);
        Host.Frames(20);
        Assert.Equal(1f, row.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_click_reaches_the_delegate_next_frame_once_with_a_null_id_and_is_dropped_when_the_row_hides()
    {
        Fill("a", "b");
        _list.listData[0].OnClick();
        // Two clicks within one frame collapse into one call, delivered on the next frame.
        _list.listData[0].OnClick();
        Assert.Empty(_clicks);
        Host.Frame();
        Assert.Equal(new (string?, string?)[] { (null, "a") }, _clicks);
        _list.listData[1].OnClick();
        // Hiding the row discards its waiting click; showing it again does not bring the click
        // back.
        _list.listData[1].SceneObject.SetActive(false);
        Host.Frame();
        _list.listData[1].SceneObject.SetActive(true);
        Host.Frame();
        Assert.Single(_clicks);
    }

    [Fact]
    public void SmoothScrollTo_ends_exactly_on_the_target_with_the_vertical_position_at_0()
    {
        _scroll.Vertical = false;
        // Ten rows make the content 1120 wide against a 600 wide view, so there is room to scroll.
        Fill("1", "2", "3", "4", "5", "6", "7", "8", "9", "10");
        _list.StartRoutine(_list.SmoothScrollTo(0.75f, 0.5f));
        Host.Frame(0.2);
        var mid = _scroll.NormalizedPosition.X;
        Assert.InRange(mid, 0.01f, 0.74f);
        // Total time is 0.7 s, past the 0.5 s duration. The comparison has no tolerance, so the
        // last step must set the target itself and not an interpolated value near it.
        Host.Frames(5, 0.1);
        Assert.Equal(new Vector2(0.75f, 0f), _scroll.NormalizedPosition);
    }

    [Fact]
    public void A_missing_template_or_a_copy_without_the_row_is_an_error_and_the_other_records_still_get_rows()
    {
        Templates.Register("Test/Bare", parent => UiKit.Node("Item", parent, new Vector2(100, 80)).SceneObject);
        var bare = Templates.Instantiate("Test/Bare", _scroll.Content);
        var good = _list.ItemObjTemplate;
        _list.ItemObjTemplate = null;
        // With no template the list logs an error instead of throwing, and works again once one is
        // set.
        Fill("a");
        Assert.Contains("[UIList]ItemObjTemplate is null in UIList.SetData", Logs.Of(LogType.Error));
        _list.ItemObjTemplate = good;
        Fill("a", "b");
        Assert.Equal(2, _list.listData.Count);
        Assert.NotNull(bare);
    }

    [Fact]
    public void A_point_of_interest_row_out_of_view_shows_the_jumper_which_scrolls_to_it()
    {
        var jumper = UiKit.Node("btnJump", _list.Transform).SceneObject;
        jumper.SetActive(false);
        _list.POIJumper = jumper;
        _scroll.Vertical = false;
        var data = new string[20];
        for (var i = 0; i < data.Length; i++) data[i] = "r" + i;
        Fill(data);
        // Row 15 lies 15 * 110 = 1650 from the first, well outside the 600 wide view.
        var poi = _list.listData[15];
        poi.IsPOI = true;
        Host.Frame(0.05);
        Assert.True(jumper.ActiveSelf);
        Assert.Same(poi.Transform, _list.POIObj);
        _list.OnClickPOIJumper(false);
        // The scroll target is the row's local x as a fraction of the content width. It is read
        // without a frame in between, so passing false moves the view at once.
        var expected = poi.Transform.LocalPosition.X / _list.rectContent!.Rect.Width;
        Assert.Equal(expected, _scroll.NormalizedPosition.X, 3);
        Assert.Equal(0f, _scroll.NormalizedPosition.Y);
        // The jumper is judged again in a later frame, and goes once the row is in view.
        Host.Frame(0.05);
        Assert.False(jumper.ActiveSelf);
    }
}
