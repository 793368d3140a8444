/*
 * Drives the board with scripted pointer input and checks which gestures become taps, swaps or
 * camera drags. The constructor sets up the camera looker, the input manager and a 3 x 3 board in
 * click mode, and collects the names of tapped blocks in _taps. Each test then feeds input one
 * frame at a time through Frame or Tap. The camera sees the pointer before the board, so tests
 * about the board alone raise the camera's drag distance to keep it from taking the gesture.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scene;

namespace Game.Tests.DDD.Ctrl.Block;

/// <summary>Board taps from scripted pointer frames through the input chain: the camera first, then the board.</summary>
public class BlockGridInputTests : BoardTestBase
{
    private readonly CameraMapLooker _looker;
    private readonly List<string> _taps = new();

    public BlockGridInputTests()
    {
        _looker = Cam.SceneObject.AddComponent<CameraMapLooker>();
        // Without smoothing the camera reaches its target at once, so the drag test can compare
        // exact positions.
        _looker.useSmoothing = false;
        new SceneObject("InputMgr").AddComponent<InputMgr>();
        Lay("S1 H1 C1", "D1 P C2", "H2 S2 D3");
        Board.SetMode(BlockGridInputMode.Click);
        Board.OnPlayerBlockClick += b => _taps.Add(b.SceneObject.Name);
        // One frame runs before any input, so the new components are live when the first press
        // arrives.
        Host.Frame();
    }

    /// <summary>
    /// Goes from cell to board space, then world, then screen. The result holds for the current
    /// camera position only, so a point taken before a drag may lie elsewhere on the board
    /// afterwards.
    /// </summary>
    private Vector2 ScreenOf(int x, int y)
    {
        var s = Cam.WorldToScreenPoint(Board.Transform.TransformPoint(Board.CellPos(x, y)));
        return new Vector2(s.X, s.Y);
    }

    private void Frame(Action<ScriptedInputSource> input)
    {
        input(Input);
        Host.Frame();
    }

    /// <summary>
    /// Press and release fall in separate frames, as the input chain handles one scripted state per
    /// frame.
    /// </summary>
    private void Tap(Vector2 at)
    {
        Frame(i => i.MoveTo(at).Press());
        Frame(i => i.Release());
    }

    // Pointer paths from a press on cell (0, 0): each offset is one held frame, the last is the release point.
    [Theory]
    [InlineData(new[] { 9f }, true)]
    [InlineData(new[] { 4f, 0f }, true)]
    [InlineData(new[] { 3f, 0f, 3f }, true)]
    [InlineData(new[] { 10f }, false)]
    [InlineData(new[] { 5f, 0f }, false)]
    [InlineData(new[] { 3f, 0f, 3f, 0f }, false)]
    public void A_tap_needs_a_path_under_ten_pixels_between_press_and_release_on_the_same_block(float[] path, bool tap)
    {
        var p = ScreenOf(0, 0);
        Frame(i => i.MoveTo(p).Press());
        foreach (var dx in path) Frame(i => i.MoveTo(p + new Vector2(dx, 0)));
        Frame(i => i.Release());
        Assert.Equal(tap ? new[] { "Block_0_0_Fish_Hearts" } : Array.Empty<string>(), _taps);

        // The next press counts its own travel from 0.
        Tap(p);
        Assert.Equal(tap ? 2 : 1, _taps.Count);
    }

    [Fact]
    public void A_press_released_over_another_block_or_cancelled_is_no_tap()
    {
        // With both distances far out of reach, travel cannot rule the tap out, so the change of
        // block or the cancel must.
        _looker.minDragDistance = 1000f;
        Board.minDragDistance = 1000f;
        Frame(i => i.MoveTo(ScreenOf(0, 0)).Press());
        Frame(i => i.MoveTo(ScreenOf(1, 0)));
        Frame(i => i.Release());
        Frame(i => i.TouchAt(1, ScreenOf(2, 2)));
        Frame(i => i.Cancel(1));
        Assert.Empty(_taps);
    }

    [Fact]
    public void A_press_that_starts_on_the_interface_is_ignored_until_it_ends()
    {
        var over = new OverUi { Over = true };
        GameInput.PointerOverUi = over;
        Frame(i => i.MoveTo(ScreenOf(2, 0)).Press());
        // The pointer leaves the interface before the release, which shows that the place of the
        // press decides for the whole gesture.
        over.Over = false;
        Frame(i => i.Release());
        Assert.Empty(_taps);
        Tap(ScreenOf(2, 0));
        Assert.Equal(new[] { "Block_2_0_Fish_Diamonds" }, _taps);
    }

    [Fact]
    public void Taps_are_refused_outside_idle_and_while_a_board_animation_runs()
    {
        // The phase is checked at the press: going back to Idle before the release does not revive
        // the tap. The second half keeps the board Idle but busy with a moving pair, and taps work
        // again once that has ended.
        Board.mBlockGridStatus = BlockGridStatus.Merge;
        Frame(i => i.MoveTo(ScreenOf(0, 2)).Press());
        Board.mBlockGridStatus = BlockGridStatus.Idle;
        Frame(i => i.Release());
        Board.MoveBlock2WithAnim(2, 2, 2, 1, null);
        Tap(ScreenOf(0, 2));
        Assert.Empty(_taps);
        Host.Frames(30);
        Tap(ScreenOf(0, 2));
        Assert.Equal(new[] { "Block_0_2_Fish_Spades" }, _taps);
    }

    [Fact]
    public void A_tap_runs_the_blocks_click_callback_without_a_done_action()
    {
        var called = new List<Action?>();
        At(1, 0).OnBlockClickEvent = (_, done) => called.Add(done);
        Tap(ScreenOf(1, 0));
        Assert.Equal(new Action?[] { null }, called);
    }

    /// <summary>
    /// The first 8 pixels stay under the drag distance and move nothing. At 30 pixels the camera
    /// moves by all 30, not by the 22 since the last frame, and against the pointer. Releasing on
    /// the starting point is still no tap, since the drag has taken the press.
    /// </summary>
    [Fact]
    public void A_drag_moves_the_camera_from_its_first_frame_by_the_whole_offset_and_hides_the_press_from_the_board()
    {
        var p = ScreenOf(1, 0);
        var unitsPerPixel = 1f / Cam.PixelsPerUnit;
        Frame(i => i.MoveTo(p).Press());
        Frame(i => i.MoveTo(p + new Vector2(8, 0)));
        Assert.Equal(0f, _looker.targetPosition.X, 4);
        Frame(i => i.MoveTo(p + new Vector2(30, 0)));
        Assert.True(_looker.IsDragging());
        Assert.Equal(-30 * unitsPerPixel, Cam.Transform.Position.X, 3);
        Frame(i => { }); // held still: still consumed
        Frame(i => i.MoveTo(p).Release());
        Assert.False(_looker.IsDragging());
        Assert.Empty(_taps);
        Assert.Equal(-10f, Cam.Transform.Position.Z);
    }

    private sealed class OverUi : IPointerOverUi
    {
        public bool Over;
        public bool IsPointerOverUi(Vector2 screenPosition) => Over;
    }

    [Theory]
    [InlineData(25f, 0f, 1, 0, false)] // off the board
    [InlineData(-25f, 0f, -1, 0, false)] // the ship cannot move
    [InlineData(0f, 25f, 0, 1, true)]
    [InlineData(25f, 25f, 0, 1, true)]
    [InlineData(10f, -25f, 0, -1, true)]
    public void In_drag_mode_a_held_block_swaps_toward_the_larger_offset_and_equal_offsets_go_vertical(float dx, float dy, int tx, int ty, bool swapped)
    {
        Board.SetMode(BlockGridInputMode.Drag);
        _looker.minDragDistance = 1000f;
        var swaps = new List<(int, int)>();
        Board.OnPlayerBlockSwap += (_, x, y) => swaps.Add((x, y));
        var from = ScreenOf(2, 1);
        Frame(i => i.MoveTo(from).Press());
        Frame(i => i.MoveTo(from + new Vector2(dx, dy)));
        Frame(i => i.Release());
        Assert.Equal(swapped ? new[] { (2 + tx, 1 + ty) } : Array.Empty<(int, int)>(), swaps);
        Assert.Null(Board.selectedBlock);
    }
}
