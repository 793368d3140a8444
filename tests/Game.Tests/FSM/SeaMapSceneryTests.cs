using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scene;
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;
using E = Game.FsmEvt;

namespace Game.Tests.FSM;

/// <summary>The game scene's sea map: its dragged camera, its places and taps on the board beside them.</summary>
public class SeaMapSceneryTests : GameFixture
{
    private Camera Cam = null!;

    private void ToSeaMap()
    {
        Start();
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        RunUntil(S.MainMenu);
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
        Assert.Equal(S.SeaMap, Current);
        Cam = Camera.Main!;
        Settle();
    }

    /// <summary>Lets the camera's smoothing reach its target.</summary>
    private void Settle() => Host.Frames(90);

    private Vector2 ScreenOf(Vector3 world) => Cam.WorldToScreenPoint(world).XY();

    private void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Script.MoveTo(from).Press();
        Host.Frame();
        for (var i = 1; i <= steps; i++)
        {
            Script.MoveTo(Vector2.Lerp(from, to, (float)i / steps));
            Host.Frame();
        }
        Script.Release();
        Host.Frame();
    }

    private void Tap(Vector2 at, Vector2 slip = default)
    {
        Script.MoveTo(at).Press();
        Host.Frame();
        Script.MoveTo(at + slip).Release();
        Host.Frame();
    }

    private static Vector2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);

    private SceneObject Place(MapObjType type) =>
        World.Find("MapObj_" + type, true) ?? throw new Xunit.Sdk.XunitException("no place " + type);

    [Fact]
    public void Long_drags_pan_the_camera_only_up_to_its_bounds_and_leaving_the_sea_map_hides_the_sea_and_puts_the_camera_back()
    {
        ToSeaMap();
        var min = SeaMapScenery.MinBounds;
        var max = SeaMapScenery.MaxBounds;
        (Vector2 Drag, float X, float Y)[] cases =
        {
            (new(-2000, -2000), max.X, max.Y), (new(2000, 2000), min.X, min.Y),
            (new(-2000, 2000), max.X, min.Y), (new(2000, -2000), min.X, max.Y),
        };
        var seen = new HashSet<(float, float)>();
        foreach (var c in cases)
        {
            Drag(Centre, Centre + c.Drag / 4);
            Drag(Centre, Centre + c.Drag / 4);
            Drag(Centre, Centre + c.Drag / 4);
            Settle();
            var p = Cam.Transform.Position;
            Assert.InRange(p.X, min.X - 0.01f, max.X + 0.01f);
            Assert.InRange(p.Y, min.Y - 0.01f, max.Y + 0.01f);
            Assert.Equal(-10, p.Z, 3);
            seen.Add((MathF.Round(p.X, 2), MathF.Round(p.Y, 2)));
        }
        // Each direction reaches its own corner of the bounds.
        Assert.Equal(4, seen.Count);

        Fsm.SendEvt(new FsmMsg<E>(E.Next, new EvtParam { ["type"] = Suits.Hearts, ["lv"] = 1 }));
        Assert.Equal(S.Fishing_Editor, Current);
        Host.Frame();
        Assert.Equal(new Vector3(0, 0, -10), Cam.Transform.Position);
        Assert.False(Place(MapObjType.Factory).ActiveInHierarchy);
        Assert.False(World.Find("LoopBG", true)!.ActiveInHierarchy);
    }

    [Fact]
    public void Looking_at_a_ship_in_any_corner_of_the_board_keeps_every_place_off_the_screen()
    {
        ToSeaMap();
        var grid = Resolve<BlockGridMgr>().grid!;
        var spot = new SceneObject("Spot");
        foreach (var (x, y) in new[] { (0, 0), (grid.width - 1, 0), (0, grid.height - 1), (grid.width - 1, grid.height - 1) })
        {
            spot.Transform.Position = grid.Transform.TransformPoint(grid.CellPos(x, y));
            MsgHelperFunc.Broadcast_LookTarget(spot.Transform);
            Settle();
            foreach (var p in SeaMapScenery.Places)
            {
                var place = Place(p.Type).Transform.Position;
                // The picture's top and the label's foot are both beyond the screen's edge on the same side.
                var top = ScreenOf(place + new Vector3(0, 1f, 0)).Y;
                var foot = ScreenOf(place + new Vector3(0, -1.35f, 0)).Y;
                Assert.True((top < 0 && foot < 0) || (top > Screen.Height && foot > Screen.Height),
                    $"{p.Label} shows on the screen (from {foot:F0} to {top:F0}) with the ship at cell {x},{y}");
            }
        }
    }

    [Theory]
    [InlineData(MapObjType.Factory, "Panel_BlockLibrary")]
    [InlineData(MapObjType.TreasureCollection, "Panel_TreasureHandBook")]
    [InlineData(MapObjType.Dock, "Panel_Ship")]
    [InlineData(MapObjType.Collection, "Panel_Handbook")]
    public void A_drag_brings_each_place_clear_of_the_bars_and_a_tap_on_it_opens_its_panel(MapObjType type, string panel)
    {
        ToSeaMap();
        var place = Place(type);
        // Towards the place: a drag the other way round pans the camera.
        var way = place.Transform.Position.Y < 0 ? 600 : -600;
        Drag(Centre, Centre + new Vector2(0, way));
        Drag(Centre, Centre + new Vector2(0, way));
        Settle();
        var at = ScreenOf(place.Transform.Position);
        // The whole place, its picture's top to its label's foot, clear of the bottom bar (20 %) and the top bar
        // (22 %); screen points count up from the bottom.
        foreach (var edge in new[] { 1f, -1.35f })
            Assert.InRange(ScreenOf(place.Transform.Position + new Vector3(0, edge, 0)).Y, Screen.Height * 0.2f, Screen.Height * 0.78f);
        Assert.InRange(at.X, 0, Screen.Width);
        var camBefore = Cam.Transform.Position;
        Tap(at, new Vector2(4, 3));
        Host.Frames(5);
        Assert.True(World.Find(panel) != null, panel + " did not open");
        Assert.Equal(camBefore, Cam.Transform.Position);
    }

    [Fact]
    public void A_short_tap_with_a_slip_under_the_drag_distance_still_reaches_the_board()
    {
        ToSeaMap();
        var app = Resolve<ApplicaitonSerivce>();
        app.AddItem(ItemID.Power, -app.GetItemCount(ItemID.Power));
        Host.Frames(2);
        var grid = Resolve<BlockGridMgr>().grid!;
        var ship = grid.FindFirstBlockByType(CBlock2Type.PlayerShip)!;
        int[] dx = { 1, -1, 0, 0 }, dy = { 0, 0, 1, -1 };
        CBlock2? fish = null;
        for (var i = 0; i < 4 && fish == null; i++)
        {
            int x = ship.posInGrid_X + dx[i], y = ship.posInGrid_Y + dy[i];
            if (grid.InBounds(x, y) && grid.grid![x, y] is { } b && (int)b.type <= (int)CBlock2Type.Fish_Spades) fish = b;
        }
        Assert.NotNull(fish);
        var camBefore = Cam.Transform.Position;
        // The slip happens while the finger is down; the camera must not take it for a drag. (Once the tap opens
        // the editor the sea map hides and its camera goes back to rest, so it is looked at before the release.)
        var at = ScreenOf(fish!.Transform.Position);
        Script.MoveTo(at).Press();
        Host.Frame();
        Script.MoveTo(at + new Vector2(6, -5));
        Host.Frame();
        Assert.False(World.FindAll<CameraMapLooker>(true)[0].IsDragging());
        Assert.Equal(camBefore.Y, Cam.Transform.Position.Y, 3);
        Script.Release();
        Host.Frame();
        Assert.Equal(S.Fishing_Editor, Current);
    }
}
