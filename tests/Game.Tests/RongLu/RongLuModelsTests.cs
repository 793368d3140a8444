/*
 * Covers the modules on the board: buying, dragging, giving back, saving the layout, loading it
 * and resetting it. Modules that came with the scene (ByInit) differ from bought ones in that they
 * cost nothing and are not refunded or removed. Tests enter editing first, buy through the scene,
 * and act by simulated touches or direct calls. A bought module joins the field's list only after
 * InitAllObjs or the end of a touch outside the UI, so most tests do one of these before they look
 * at, save or refund it.
 */
using System.Numerics;
using Engine.Input;
using Engine.Logging;
using Engine.Storage;
using Game.Tests.DDD;
using TavrixFrameworkV3;

namespace Game.Tests.RongLu;

public class RongLuModelsTests : WorldDataTestBase
{
    private readonly FieldScene _scene;

    public RongLuModelsTests()
    {
        _scene = Own(new FieldScene(Host));
    }

    /// <summary>
    /// Makes every touch count as one on the UI, wherever it lands.
    /// </summary>
    private sealed class UiEverywhere : IPointerOverUi
    {
        public bool IsPointerOverUi(Vector2 screenPosition) => true;
    }

    /// <summary>
    /// Layouts are stored per slot and per field, so the key joins the slot with the field's id.
    /// </summary>
    private string Key => "RongluDB_" + FieldScene.Slot + "_Diamonds";

    /// <summary>
    /// Looked up afresh on each use, because the field's list is rebuilt during the tests. ByInit
    /// keeps a bought FK_JiaSu out, and CanDrag leaves out the fixed reefs.
    /// </summary>
    private JiaSuCtrl SceneBooster => (JiaSuCtrl)Array.Find(_scene.Field.rongLuObjBases, m => m.ByInit && m.CanDrag)!;

    /// <summary>Presses on a world point, drags to another, and lets go there.</summary>
    private void Drag(Vector3 from, Vector3 to)
    {
        _scene.Input.MoveTo(_scene.ScreenOf(from)).Press();
        // Press, move and release each get a frame of their own, so the field sees a drag in
        // progress and not just its end.
        Host.Frame();
        _scene.Input.MoveTo(_scene.ScreenOf(to));
        Host.Frame();
        _scene.Input.Release();
        Host.Frame();
    }

    /// <summary>A tap on empty water: the end of a touch outside the UI makes the field see new modules.</summary>
    private void Tap()
    {
        _scene.Input.MoveTo(_scene.ScreenOf(new Vector3(4, -8, 0))).Press();
        Host.Frame();
        _scene.Input.Release();
        Host.Frame();
    }

    [Fact]
    public void Buying_places_a_player_module_and_books_its_price()
    {
        _scene.EnterEditing();
        _scene.Bus.All.Clear();
        var m = _scene.Buy("FK_AOE");

        Assert.False(m.ByInit);
        Assert.True(m.CanDrag && m.CanTuikai);
        Assert.Equal(("FK_AOE", "Prefabs/RongLu/FK_AOE", 5, ItemID.fk_aoe), (m.RObjid, m.perfabPath, m.price, m.itemID));
        Assert.Equal(32, m.uuid!.Length);
        // Modules lie at z = -1; dragging and reloading are expected to keep that depth.
        Assert.Equal(-1, m.Transform.Position.Z);
        // One purchase sends one booking message, whose first value is the total spent, here the
        // price of 5.
        var booked = Assert.Single(_scene.Heard(Evts.RongluUpdated));
        Assert.Equal((5, 10), ((int)booked.Data[0]!, (int)booked.Data[1]!));
        Assert.Equal(5, _scene.Fishing.GetEditorResCount(ItemID.fk_aoe));
        // Known to the field at the end of the next touch.
        Assert.Equal(0, _scene.Field.GetTotleUseHeart());
        Tap();
        Assert.Equal(5, _scene.Field.GetTotleUseHeart());
    }

    /// <summary>
    /// The layer comes with the kind of module: a reef has to be on the obstacle layer for rays to
    /// bounce off it, while a booster goes on G1.
    /// </summary>
    [Fact]
    public void A_placed_reef_takes_the_obstacle_layer_of_its_row()
    {
        _scene.EnterEditing();
        var reef = _scene.Buy("FK_FanTan");
        Assert.Equal(Engine.Physics.PhysicsLayers.Obstacles, reef.SceneObject.Layer);
        Assert.Equal(Engine.Physics.PhysicsLayers.G1, _scene.Buy("FK_JiaSu").SceneObject.Layer);
    }

    [Fact]
    public void Dragging_moves_a_module_and_saves_the_layout_when_the_touch_ends()
    {
        _scene.EnterEditing();
        var m = _scene.Buy("FK_AOE");
        // Put at a known free spot so that the press below lands on it.
        m.Transform.Position = new Vector3(0, -3, -1);
        // Without this the field wouldn't know the module yet; clearing the recorder afterwards
        // leaves just the messages of the drag.
        Tap();
        _scene.Bus.All.Clear();

        Drag(new Vector3(0, -3, 0), new Vector3(1.5f, -2, 0));

        Assert.Equal(1.5f, m.Transform.Position.X, 2);
        Assert.Equal(-2f, m.Transform.Position.Y, 2);
        // The touch points have z = 0, so a drag that copied the whole point would lose the
        // module's depth.
        Assert.Equal(-1, m.Transform.Position.Z);
        Assert.Same(m, _scene.Heard(Evts.OnModelDrag)[0].Data[0]);
        Assert.NotEmpty(_scene.Heard(Evts.OnModelEndDrag));
        // The selection is static and shared between fields, so a module left in it would outlast
        // the touch.
        Assert.Null(RongLuCtrl.selectedObj);
        Assert.Contains("FK_AOE", Store.GetString(Key));
    }

    [Fact]
    public void A_reef_of_the_scene_cannot_be_picked()
    {
        _scene.EnterEditing();
        // A reef is a scene module that can't be dragged; the press hits it squarely, yet it must
        // not move.
        var reef = Array.Find(_scene.Field.rongLuObjBases, x => x.ByInit && !x.CanDrag)!;
        var was = reef.Transform.Position;
        Drag(was, was + new Vector3(1, 0, 0));
        Assert.Equal(was, reef.Transform.Position);
    }

    [Fact]
    public void Dragging_a_player_module_off_the_board_gives_it_back_and_refunds_it()
    {
        _scene.EnterEditing();
        var m = _scene.Buy("FK_AOE");
        m.Transform.Position = new Vector3(0, -3, -1);
        Tap();
        _scene.Bus.All.Clear();

        // At y = 7.5 the module is let go above the board, in the delete zone that begins between
        // 6.55 and 6.65.
        Drag(new Vector3(0, -3, 0), new Vector3(0, 7.5f, 0));

        Assert.Equal(0, _scene.Fishing.GetTotleUseHeart());
        Assert.Equal(0, (int)_scene.Heard(Evts.RongluUpdated)[^1].Data[0]!);
        Assert.Contains("[RongLuCtrl]Remove", LinesOf(LogType.Log));
        Assert.NotEmpty(_scene.Heard(Evts.OnModelEndDrag));
        // The money is back at once, but the object goes inactive and leaves the field's list over
        // the following frames.
        Host.Frames(2);
        Assert.False(m.SceneObject.ActiveInHierarchy);
        Assert.False(_scene.Field.HasModel("FK_AOE"));
    }

    /// <summary>
    /// A scene module dropped in the same zone isn't removed, as it was not bought: it goes to
    /// local (0, 0, 0), stays active, and a message tells of the move. The spent total stays 0, so
    /// there is no refund for something never paid.
    /// </summary>
    [Fact]
    public void Dragging_a_scene_module_off_the_board_snaps_it_to_the_field_origin()
    {
        _scene.EnterEditing();
        var booster = SceneBooster;
        _scene.Bus.All.Clear();
        Drag(booster.Transform.Position, new Vector3(0, 8, 0));
        Assert.Equal(Vector3.Zero, booster.Transform.LocalPosition);
        Assert.NotEmpty(_scene.Heard(Evts.InitObjsRestedPos));
        Assert.True(booster.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, _scene.Fishing.GetTotleUseHeart());
    }

    /// <summary>
    /// The pairs close in on each limit: about 6.6 at the top, between -9.3 and -9.55 at the
    /// bottom, and between 5.25 and 5.35 at the right. The strips at top and bottom behave
    /// differently: being inside the top one deletes, inside the bottom one doesn't.
    /// </summary>
    [Theory]
    [InlineData(0, 6.55f, false)]   // just below the top border's lower edge
    [InlineData(0, 6.65f, true)]    // inside the top strip
    [InlineData(0, -9.3f, false)]   // inside the bottom strip
    [InlineData(0, -9.55f, true)]   // past its lower edge
    [InlineData(-5.35f, 0, true)]
    [InlineData(5.35f, 0, true)]
    [InlineData(-5.25f, 0, false)]
    public void The_delete_zone_lies_outside_the_border_boxes(float x, float y, bool deleted)
    {
        // Init leaves the field hidden, so it is shown before its borders are asked.
        _scene.Field.SceneObject.SetActive(true);
        var probe = new Engine.Scene.SceneObject("probe");
        probe.Transform.Position = new Vector3(x, y, 0);
        Assert.Equal(deleted, BroadCtrl.instance!.IsInDelRange(probe.Transform));
        BroadCtrl.instance.left = null;
        // With a border missing the answer is false, even for points that were in the zone a
        // moment ago.
        Assert.False(BroadCtrl.instance.IsInDelRange(probe.Transform));
    }

    [Fact]
    public void A_touch_that_ends_over_the_ui_neither_saves_nor_refreshes()
    {
        _scene.EnterEditing();
        _scene.Buy("FK_AOE");
        // Set after the purchase, so that just the touch itself is taken for one on the UI.
        GameInput.PointerOverUi = new UiEverywhere();
        _scene.Input.Press();
        Host.Frame();
        _scene.Input.Release();
        Host.Frame();
        Assert.False(Store.HasKey(Key));
        // The module exists but the field still doesn't list it, since the refresh is skipped
        // together with the save.
        Assert.False(_scene.Field.HasModel("FK_AOE"));
    }

    [Fact]
    public void The_layout_is_stored_as_an_array_of_id_pos_perfab_uuid()
    {
        _scene.EnterEditing();
        var m = _scene.Buy("FK_AOE");
        m.Transform.LocalPosition = new Vector3(1.5f, -2, 0);
        // The list must be rebuilt before saving, or the new module would be missing from the
        // stored text.
        _scene.Field.InitAllObjs();
        _scene.Field.SaveObjsData();
        var text = Store.GetString(Key);
        // The bought module comes last, after the scene's booster, and its position is stored in
        // local coordinates.
        Assert.EndsWith("{\"id\":\"FK_AOE\",\"pos\":[1.5,-2,0],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"" + m.uuid + "\"}]", text);
        // The draggable scene booster is stored without a template path; reefs are not stored.
        Assert.StartsWith("[{\"id\":\"FK_JiaSu\",\"pos\":", text);
        Assert.Contains("\"perfab\":null", text);
        Assert.DoesNotContain("FK_FanTan", text);
        // Saving also writes the store through; a value held just in memory would not show up in
        // Durable.
        Assert.True(Store.Durable.ContainsKey(Key));
    }

    [Fact]
    public void Saving_outside_editing_only_warns()
    {
        // Sets the status directly, so none of the steps of a real change to Running take place.
        _scene.Field.status = RongLuStatus.Running;
        _scene.Field.SaveObjsData();
        Assert.Contains("[RongLuCtrl]SaveObjsData status != RongLuStatus.Editing", LinesOf(LogType.Warning));
        Assert.False(Store.HasKey(Key));
    }

    /// <summary>
    /// Closing refunds the 5, so the total is 0 before the second load. Loading then creates the
    /// module anew with its old id, uuid and local position and books the price again, leaving 5
    /// and not 10.
    /// </summary>
    [Fact]
    public void A_load_rebuilds_the_stored_modules_and_books_them_again()
    {
        _scene.EnterEditing();
        var m = _scene.Buy("FK_AOE");
        m.Transform.LocalPosition = new Vector3(1.5f, -2, -1);
        var uuid = m.uuid;
        _scene.Field.InitAllObjs();
        _scene.Field.SaveObjsData();
        _scene.Field.SetStatus(RongLuStatus.Close, null);
        Host.Frames(3);
        Assert.Equal(0, _scene.Fishing.GetTotleUseHeart());

        _scene.EnterEditing();
        var back = Array.Find(_scene.Field.rongLuObjBases, x => !x.ByInit)!;
        Assert.Equal((new Vector3(1.5f, -2, -1), uuid, "FK_AOE"), (back.Transform.LocalPosition, back.uuid, back.RObjid));
        Assert.Equal(5, _scene.Fishing.GetTotleUseHeart());
        Assert.Equal(5, _scene.Field.GetTotleUseHeart());
    }

    /// <summary>
    /// Where a bad entry is followed by a good one, 1 module placed shows that the loop went on. An
    /// empty template path and a stored null are passed over without a report. 1e400 overflows a
    /// double and 1e39 a float; 1e20 fits in a float but is off the field, as is 5.5 with the side
    /// at 5.4. Depth is checked as well, see z = 1e30. Text that isn't JSON loses the whole layout
    /// but must not stop the field from opening.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\":\"\",\"pos\":[0,0,0],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"a\"},{\"id\":\"FK_AOE\",\"pos\":[1,1,0],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"b\"}]", "熔炉加载模块时id为空:perfab=Prefabs/RongLu/FK_AOE", 1)]
    [InlineData("[{\"id\":\"FK_Gone\",\"pos\":[0,0,0],\"perfab\":\"Prefabs/RongLu/FK_Gone\",\"uuid\":\"a\"},{\"id\":\"FK_AOE\",\"pos\":[1,1,0],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"b\"}]", "熔炉加载模块时找不到配置:id=FK_Gone", 1)]
    [InlineData("[{\"id\":\"FK_AOE\",\"pos\":[1,1,0],\"perfab\":\"\",\"uuid\":\"a\"}]", null, 0)]
    // Positions out of float range (read as infinity, after which the layout could never be saved) or off the field.
    [InlineData("[{\"id\":\"FK_AOE\",\"pos\":[1e400,-1,0],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"a\"},{\"id\":\"FK_AOE\",\"pos\":[1,1,0],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"b\"}]", "熔炉加载模块时位置无效:id=FK_AOE", 1)]
    [InlineData("[{\"id\":\"FK_AOE\",\"pos\":[1e39,0,0],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"a\"},{\"id\":\"FK_AOE\",\"pos\":[1,1,0],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"b\"}]", "熔炉加载模块时位置无效:id=FK_AOE", 1)]
    [InlineData("[{\"id\":\"FK_AOE\",\"pos\":[1e20,0,0],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"a\"},{\"id\":\"FK_AOE\",\"pos\":[1,1,0],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"b\"}]", "熔炉加载模块时位置无效:id=FK_AOE", 1)]
    [InlineData("[{\"id\":\"FK_AOE\",\"pos\":[0,-1e20,0],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"a\"},{\"id\":\"FK_AOE\",\"pos\":[1,1,0],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"b\"}]", "熔炉加载模块时位置无效:id=FK_AOE", 1)]
    [InlineData("[{\"id\":\"FK_AOE\",\"pos\":[5.5,0,0],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"a\"},{\"id\":\"FK_AOE\",\"pos\":[1,1,0],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"b\"}]", "熔炉加载模块时位置无效:id=FK_AOE", 1)]
    [InlineData("[{\"id\":\"FK_AOE\",\"pos\":[0,0,1e30],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"a\"},{\"id\":\"FK_AOE\",\"pos\":[1,1,0],\"perfab\":\"Prefabs/RongLu/FK_AOE\",\"uuid\":\"b\"}]", "熔炉加载模块时位置无效:id=FK_AOE", 1)]
    [InlineData("{not json", "熔炉布局数据无法解析", 0)]
    [InlineData("null", null, 0)]
    public void Bad_stored_entries_are_reported_and_skipped_and_the_field_still_opens(string stored, string? report, int placed)
    {
        // Stored before editing is entered, because the load on the way there reads it.
        Store.SetString(Key, stored);
        _scene.EnterEditing();
        var reports = _scene.Bus.All.FindAll(s => s.Name == Evts.ErrReport);
        if (report == null) Assert.Empty(reports);
        else Assert.StartsWith(report, Assert.Single(reports).DataStr);
        // Error reports go out on the global topic, not on the default one used by the field's own
        // messages.
        if (report != null) Assert.Equal(EventBus.GlobalTopic, reports[0].Topic);
        Assert.Equal(placed, Array.FindAll(_scene.Field.rongLuObjBases, m => !m.ByInit).Length);
    }

    [Fact]
    public void Resetting_refunds_the_placed_modules_only_and_stores_the_field_without_them()
    {
        _scene.EnterEditing();
        _scene.Buy("FK_AOE");
        _scene.Buy("FK_JiaSu");
        _scene.Field.InitAllObjs();
        // Gives the scene module a price, so that a reset refunding it by mistake would show up in
        // the total.
        SceneBooster.price = 4;
        SceneBooster.Transform.LocalPosition = new Vector3(1, 1, 0);
        _scene.Bus.All.Clear();

        var bus = EventBus.instance!;
        bus.broadcast(bus.GetNewMsg(Evts.ClearRongLuModels), EventBus.DefaultTopic);
        // The reset spans frames: refunds are booked during the broadcast, while Clearing stays
        // set until the removal is finished.
        Assert.True(_scene.Field.Clearing);
        Assert.Equal(0, _scene.Fishing.GetTotleUseHeart());
        Host.Frames(2);

        Assert.False(_scene.Field.Clearing);
        // The finish message must come once for the whole reset, not once per module.
        Assert.Single(_scene.Heard(Evts.ClearRongLuModelsFinish));
        // The booster was moved to (1, 1) above; a reset takes it back to its layout position, not
        // to the origin as a drop in the delete zone does.
        Assert.Equal(RongLuFieldLayout.SceneBooster, SceneBooster.Transform.LocalPosition);
        Assert.Equal(0, _scene.Fishing.GetTotleUseHeart());
        // The reset saves by itself, so the stored text no longer holds the bought modules and a
        // later load won't bring them back.
        Assert.DoesNotContain("FK_AOE", Store.GetString(Key));
        Assert.Empty(Array.FindAll(_scene.Field.rongLuObjBases, m => !m.ByInit));
    }

    [Fact]
    public void Clearing_a_slot_deletes_its_layout_and_saves_the_store()
    {
        _scene.EnterEditing();
        _scene.Field.SaveObjsData();
        Assert.True(Store.HasKey(Key));
        _scene.Field.ClearModelsSaveData(FieldScene.Slot);
        Assert.False(Store.HasKey(Key));
        // The deletion has to reach the durable copy too, or the layout would return when the
        // store is next read.
        Assert.False(Store.Durable.ContainsKey(Key));
    }
}
