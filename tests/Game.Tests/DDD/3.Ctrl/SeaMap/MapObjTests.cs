/*
 * Checks the places around the board: how taps reach them, which panel or dialog each opens, and
 * how the sea background follows the camera. The constructor sets up one camera for both the board
 * and the tap handler, puts a dock and a factory above the board, and records board taps in _taps.
 * Pointer tests move through InputMgr frame by frame, turning world points into screen points
 * first, while the others call OnButtonClick directly. Opened panels are read back as recorded
 * addresses.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.SeaMap;

public class MapObjTests : WorldDataTestBase
{
    private readonly GameServices _services;
    private readonly SeaMapBoard _sea;

    private readonly MapObjClick _click;
    private readonly Camera _cam;
    private readonly List<string> _taps = new();

    public MapObjTests()
    {
        _services = Own(new GameServices(Store, SeaMapBoard.MoreTypes));
        _sea = new SeaMapBoard(Host, _services);
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 0, -10);
        _cam = cam.AddComponent<Camera>();
        // Without smoothing the camera stands exactly where a test puts it, so screen points and
        // tile positions can be computed.
        cam.AddComponent<CameraMapLooker>().useSmoothing = false;
        Place("Dock", MapObjType.Dock, new Vector3(-3, 6, 0));
        Place("Factory", MapObjType.Factory, new Vector3(3, 6, 0));
        _click = new SceneObject("MapObjClick").AddComponent<MapObjClick>();
        _click.targetCamera = _cam;
        new SceneObject("InputMgr").AddComponent<InputMgr>();
        _sea.StartLayout("1@Fish_Clubs 2@Fish_Hearts 1@Fish_Spades", "2@Fish_Diamonds 3@Fish_Clubs 4@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 2@Fish_Clubs");
        // Board and handler must look through the same camera, or one screen point would mean
        // different places to them.
        _sea.Grid.mergeCamera = _cam;
        _sea.Grid.OnPlayerBlockClick += b => _taps.Add(b.SceneObject.Name);
        Host.Frame();
        _click.Show(GameMode.Normal);
    }

    private static void Place(string name, MapObjType type, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent<MapObj>().type = type;
        // The 2 x 2 collider reaches one unit to each side: the dock covers x from -4 to -2 and
        // the factory from 2 to 4, so no point hits both.
        o.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
    }

    /// <summary>
    /// Drops the depth that the camera returns, since the pointer script works in two dimensions.
    /// </summary>
    private Vector2 Screen(Vector3 world)
    {
        var s = _cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    [Fact]
    public void A_press_and_release_on_the_dock_opens_its_panel_and_a_release_on_another_object_opens_nothing()
    {
        var dock = Screen(new Vector3(-3, 6, 0));
        Script.MoveTo(dock).Press();
        Host.Frame();
        // A slip of 5 pixels between press and release still counts as a tap on the same object.
        Script.MoveTo(dock + new Vector2(5, 0)).Release();
        Host.Frame();
        Assert.Equal(new[] { "UI://Panel_Ship/Open?isOnlyMe=0" }, _sea.BusRec.Addresses());

        Script.MoveTo(dock).Press();
        Host.Frame();
        Script.MoveTo(Screen(new Vector3(3, 6, 0)));
        Host.Frame();
        Script.Release();
        Host.Frame();
        // The one address is still that of the first tap, so releasing over the factory opened
        // neither panel. The empty tap list shows that the board did not get these presses either.
        Assert.Single(_sea.BusRec.Addresses());
        Assert.Empty(_taps);
    }

    [Fact]
    public void A_hidden_handler_is_never_asked_and_the_board_gets_the_tap()
    {
        _click.Hide();
        // A cell position is local to the grid, so it goes through the grid's transform to world
        // space and only then to the screen.
        var cell = _sea.Grid.Transform.TransformPoint(_sea.Grid.CellPos(0, 0));
        Script.MoveTo(Screen(cell)).Press();
        Host.Frame();
        Script.Release();
        Host.Frame();
        Assert.Single(_taps);
    }

    [Theory]
    [InlineData(MapObjType.Dock, "UI://Panel_Ship/Open")]
    [InlineData(MapObjType.Factory, "UI://Panel_BlockLibrary/Open")]
    [InlineData(MapObjType.Collection, "UI://Panel_Handbook/Open")]
    [InlineData(MapObjType.TreasureCollection, "UI://Panel_TreasureHandBook/Open")]
    [InlineData(MapObjType.Unknown, "UI://UI_Tipes/Open")]
    public void Each_place_opens_its_panel_or_dialog(MapObjType type, string address)
    {
        // Calling the handler directly covers the places that have no object on the map here, and
        // Unknown must end in the explaining dialog.
        _click.OnButtonClick(type);
        Assert.StartsWith(address, Assert.Single(_sea.BusRec.Addresses()));
    }

    [Fact]
    public void The_door_to_the_other_game_counts_its_offer_and_acceptance_and_the_treasure_sea_saves_before_leaving()
    {
        // The banner has to exist before the offer is accepted, because its title is where the
        // "not open" text is read.
        var banner = global::Tips.UICtlr_BigTipes.Build(Engine.UI.Style.UiKit.Canvas("UI").RectTransform);
        _click.OnButtonClick(MapObjType.Vetrani);
        var dig = Assert.Single(_sea.Heard(Evts.MsgStr_UI_Dig));
        // Accepting is a separate step from offering: the start event and the dialog come first,
        // and the OK event only follows this action.
        dig.Action!();
        // No store id in this build: the portal says so rather than nothing.
        Host.Frame();
        Assert.Equal(LinkButtons.NotOpenText, banner.bigTipes.txtTitle.Text);
        Assert.Equal(new[] { Evts.MyAd_Dig_Start, Evts.MsgStr_UI_Dig, Evts.MyAd_Dig_OK },
            _sea.BusRec.All.FindAll(s => s.Name is Evts.MyAd_Dig_Start or Evts.MyAd_Dig_OK or Evts.MsgStr_UI_Dig).ConvertAll(s => s.Name));

        // The main menu itself saves on entry; a stand-in state shows the event arrived.
        _sea.Fsm.Bind(new RecState(FsmEnumStatus.Load));
        _sea.Fsm.SetPath(FsmEnumStatus.SeaMap, FsmEnumStatus.Load, FsmEvt.ExitAndSave);
        _sea.BusRec.All.Clear();
        _sea.Grid.SetStatus(BlockGridStatus.Merge); // the board changes: a save takes the new string
        _click.OnButtonClick(MapObjType.TreasureEntrance);
        // The recorded events were cleared above, so index 0 is the treasure sea's dialog and not
        // the earlier offer.
        _sea.Heard(Evts.MsgStr_UI_Dig)[0].Action!();
        Assert.Equal(FsmEnumStatus.Load, _sea.Fsm.GetCurrStatus());
        Assert.Equal(_sea.Mgr.SaveCurrentGame(), _services.App.TryGetGridSave());
    }

    /// <summary>
    /// Does nothing on entry or exit and returns no message, so the machine stays in Load where the
    /// test can see it.
    /// </summary>
    private sealed class RecState : IFsmStatus<FsmEnumStatus, FsmEvt>
    {
        public RecState(FsmEnumStatus id) : base(id, null) { }
        public override FsmMsg<FsmEvt>? OnEnter(FsmEnumStatus from, FsmEvt evt, EvtParam? p, FSM<FsmEnumStatus, FsmEvt> fsm) => null;
        public override void OnQuit(FsmEnumStatus to, FsmEvt evt, EvtParam? p, FSM<FsmEnumStatus, FsmEvt> fsm) { }
        public override void OnErr(Exception e) { }
    }

    [Fact]
    public void The_sea_tiles_re_lay_on_multiples_of_the_tile_after_more_than_half_a_tile_of_travel()
    {
        var tileObj = new SceneObject("Tile");
        var tile = tileObj.AddComponent<SpriteRenderer>();
        tile.Sprite = new Sprite(new Texture(2000, 2000), pixelsPerUnit: 100f);
        var bg = new SceneObject("Sea").AddComponent<LoopBGMgr>();
        bg.spriteRendererTile = tile;
        bg.targetCamera = _cam;
        Host.Frame();
        // 2000 pixels at 100 per unit make a tile 20 units wide, so half a tile is 10.
        Assert.Equal(new Vector2(20, 20), bg.tileSize);
        // 9 is less than half a tile from the centre, so nothing moves; 10.5 below is past it, and
        // the centre tile jumps to the next multiple, 20.
        _cam.Transform.Position = new Vector3(9, 0, -10);
        Host.Frame();
        Assert.Equal(0f, bg.tiles![1, 1].Transform.Position.X);
        _cam.Transform.Position = new Vector3(10.5f, 0, -10);
        Host.Frame();
        Assert.Equal(20f, bg.tiles[1, 1].Transform.Position.X);
        // The first index runs along x and the second along y, so the left neighbour lies at 20 -
        // 20 = 0 and the lower one at -20.
        Assert.Equal(0f, bg.tiles[0, 1].Transform.Position.X);
        Assert.Equal(-20f, bg.tiles[1, 0].Transform.Position.Y);

        bg.tilesX = 4;
        bg.tilesY = 1;
        // Tile counts are raised to an odd number of at least 3, which keeps one tile in the
        // middle: 4 becomes 5 and 1 becomes 3.
        bg.OnValidate();
        Assert.Equal((5, 3), (bg.tilesX, bg.tilesY));
    }
}
