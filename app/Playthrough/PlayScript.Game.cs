using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game;
using Guide;

namespace App.Playthrough;

public abstract partial class PlayScript
{
    protected static readonly int[] Dx = { 1, -1, 0, 0 }, Dy = { 0, 0, 1, -1 };

    /// <summary>The live sea-map board, or null.</summary>
    protected BlockGrid? Board()
    {
        var all = World.FindAll<BlockGrid>();
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled && all[i].IsInitGrid()) return all[i];
        return null;
    }

    /// <summary>The board once it is built and idle (no move, merge or fall under way).</summary>
    protected BlockGrid WaitBoardIdle()
    {
        BlockGrid? board = null;
        WaitUntil("the board to settle", () => (board = Board()) != null && board.mBlockGridStatus == BlockGridStatus.Idle && !board.IsBusy);
        return board!;
    }

    /// <summary>The ship's block.</summary>
    protected static CBlock2 Ship(BlockGrid board) =>
        board.FindFirstBlockByType(CBlock2Type.PlayerShip) ?? throw new PlayFailedException("the board has no ship");

    /// <summary>The screen point of a board block's middle.</summary>
    protected static Vector2 ScreenOf(BlockGrid board, CBlock2 block)
    {
        var cam = board.mergeCamera ?? Camera.Main ?? throw new PlayFailedException("no camera shows the board");
        return cam.WorldToScreenPoint(block.Transform.Position).XY();
    }

    /// <summary>Whether a player can tap this point of the board: on the screen and not under any panel or button.</summary>
    protected static bool OpenToTaps(Vector2 p) =>
        p.X > 20 && p.Y > 20 && p.X < Screen.Width - 20 && p.Y < Screen.Height - 20 && UiSystem.Current.Raycaster.Raycast(p) == null;

    /// <summary>A block beside the ship that <paramref name="accept"/> takes and a player can tap, or null.</summary>
    protected static CBlock2? BesideTheShip(BlockGrid board, Func<CBlock2, bool> accept)
    {
        var ship = Ship(board);
        for (int i = 0; i < 4; i++)
        {
            int x = ship.posInGrid_X + Dx[i], y = ship.posInGrid_Y + Dy[i];
            if (!board.InBounds(x, y) || board.grid![x, y] is not { } b || b.IsLeaving() || !accept(b)) continue;
            if (OpenToTaps(ScreenOf(board, b))) return b;
        }
        return null;
    }

    /// <summary>Whether the block is a fish (of any suit).</summary>
    protected static bool IsFish(CBlock2 b) => (int)b.type <= (int)CBlock2Type.Fish_Spades;

    /// <summary>Taps a board block where it is drawn.</summary>
    protected void TapBlock(BlockGrid board, CBlock2 block) => Tap(ScreenOf(board, block));

    /// <summary>
    /// Plays through the tutorial's talk while it shows: a tap on "tap anywhere" for each line, "知道了" on a
    /// picture, and a tap on the button a line points at (whose own action then runs, as for a player).
    /// </summary>
    protected void PassGuide(int budget = WaitBudget)
    {
        for (int start = FrameCount; FrameCount - start < budget;)
        {
            var panel = Active(GuideOverlay.PanelName);
            if (panel == null) return;
            Doing = "passing the guide (mask " + (Active("mask", panel) != null) + ", target " + panel.GetComponentInChildren<TavrixGuide>(true)?._target?.Name + ")";
            var mask = Active("mask", panel);
            var tapHint = mask == null ? null : Active("txtTapToGo", mask);
            if (tapHint != null)
            {
                // Each line types itself out first; the tap waits until the line stands, as a reader does.
                ReadTheLine(panel);
                var p = CentreOf((RectTransform)tapHint.Transform);
                var top = UiSystem.Current.Raycaster.Raycast(p);
                if (top == null || !top.SceneObject.Transform.IsChildOf(mask!.Transform))
                    Fail("the guide's tap-to-go-on line is covered by " + (top == null ? "nothing" : PathOf(top.SceneObject)));
                Tap(p);
                continue;
            }
            if (Active("btnOk", panel) != null) { TapButton("btnOk", panel); continue; }
            var shade = panel.GetComponentInChildren<TavrixGuide>(true);
            if (shade?._target3D is { } world && world.ActiveInHierarchy && shade.HasHole && Camera.Main is { } cam)
            {
                // A world target (the field's receiver): the line asks for a tap on it.
                ReadTheLine(panel, world.Name);
                Tap(cam.WorldToScreenPoint(world.Transform.Position).XY());
                Frames(10);
                continue;
            }
            if (shade?._target is { } target && target.SceneObject.ActiveInHierarchy)
            {
                ReadTheLine(panel, target.Name);
                // A ring may point only at what the player can see and tap.
                var over = UiSystem.Current.Raycaster.Raycast(CentreOf(target));
                if (over == null || !over.SceneObject.Transform.IsChildOf(target))
                    Fail("the guide points at " + PathOf(target.SceneObject) + ", covered by " + (over == null ? "nothing that takes taps" : PathOf(over.SceneObject)));
                Tap(CentreOf(target));
                Frames(10);
                continue;
            }
            Frame();
        }
        Fail("the guide still shows after " + budget + " frames");
    }

    private int _linesRead;

    /// <summary>
    /// Waits until the talk box shows its whole line (it types letter by letter) and notes it as a fact
    /// ("tour.N=key|line|target"), so the test can read what the player was told.
    /// </summary>
    private void ReadTheLine(Engine.Scene.SceneObject panel, string? target = null)
    {
        var mgr = World.FindFirst<TavrixGuideMgr>();
        string? line = null;
        if (mgr?.currGuidedata is { } tour && mgr.currStepIndex >= 0 && mgr.currStepIndex < tour.steps.Count)
        {
            var step = tour.steps[mgr.currStepIndex];
            if (step.IsTalk() && mgr.currSubIndex >= 0 && mgr.currSubIndex < step.talk.Count) line = step.talk[mgr.currSubIndex];
            if (line != null)
            {
                var box = panel.GetComponentsInChildren<GuideTalk>();
                WaitUntil("the line to stand", () =>
                {
                    foreach (var b in box)
                        if (b.SceneObject.ActiveInHierarchy && b.talk != null && b.talk.Text == line) return true;
                    return false;
                }, 600);
                Fact("tour." + _linesRead++, tour.Key + "|" + line + "|" + (target ?? ""));
            }
        }
        Frames(20);
    }

    /// <summary>A drag with the left button from <paramref name="from"/> to <paramref name="to"/> over a few frames.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Input.MoveTo(from).Press();
        Frame();
        for (int i = 1; i <= steps; i++)
        {
            Input.MoveTo(Vector2.Lerp(from, to, (float)i / steps));
            Frame();
        }
        Input.Release();
        Frame();
    }
}
