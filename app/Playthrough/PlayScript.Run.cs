using Engine.Scene;
using Game;

namespace App.Playthrough;

public abstract partial class PlayScript
{
    /// <summary>
    /// Plays a run from its start to its end, declining the advert for more time; true when it was won (the catch or
    /// the treasure screen shows), false when it went back to the editor with a hint.
    /// </summary>
    protected bool PlayTheRun(string panel, string shot, bool winWithTheDeveloperButton = false)
    {
        var hud = WaitShown(panel);
        Frames(60);
        Shot(shot);
        if (winWithTheDeveloperButton)
        {
            // A scripted win would hang on the field's physics; the development build's win button ends the run
            // as won after these seconds of real play.
            Frames(120);
            TapButton("btnDebugWin", hud);
        }
        bool declined = false;
        while (true)
        {
            WaitUntil("the run to end", () => Active(UICtrl_GetCard.PanelName) != null || Active(UICtrl_Treasure.PanelName) != null
                || Active(UICtrl_Tipes.PanelName) != null || (!declined && Active(UICtrl_TipesWithAction.PanelName) != null), 4000);
            if (DeclinedMoreTime(ref declined, shot)) continue;
            Frames(30);
            // A normal run's win shows the catch, a HardCore one's the treasure it found.
            bool won = Active(UICtrl_GetCard.PanelName) != null || Active(UICtrl_Treasure.PanelName) != null;
            if (Active(UICtrl_Treasure.PanelName) == null) Shot(won ? "run-won" : "run-lost");
            return won;
        }
    }

    /// <summary>
    /// From the editor, the route the first run's tour explains: drag the crosshair until the dotted line runs
    /// through the elite and ends in the receiver, tap 出发, and keep the line on the elite while it swims until
    /// its soul is home ("目标达成!"). A lost run comes back to the editor with a hint and is played again the
    /// same way; the number of runs it took is noted ("run.tries").
    /// </summary>
    protected void WinByTheTour(string editorPanel, string runPanel)
    {
        for (int tries = 1; tries <= 3; tries++)
        {
            // The tour's last line taps 出发 itself (its ring lets only that tap through): the first run is aimed
            // once it has started, as the tour says it can be; a run played again is aimed in the editor first.
            if (Active(runPanel) == null)
            {
                var editor = WaitShown(editorPanel);
                Frames(30);
                // Laid here when a line reaches the elite where it waits; else the run is aimed once it swims.
                AimThroughTheEliteIntoTheReceiver();
                Frames(10);
                Shot("editor-aimed");
                TapButton("btnNext", editor);
            }
            if (PlayAiming(runPanel, tries == 1 ? "run" : "run-again"))
            {
                Fact("run.tries", tries);
                return;
            }
            TapButton("btnOK", WaitShown(UICtrl_Tipes.PanelName));
            WaitHidden(UICtrl_Tipes.PanelName);
        }
        Fail("three runs played as the tour says were all lost");
    }

    /// <summary>Plays one run re-aiming while the elite lives, declining the advert for more time; true when it was won.</summary>
    private bool PlayAiming(string runPanel, string shot)
    {
        WaitShown(runPanel);
        Doing = "playing the run";
        bool aimed = AimThroughTheEliteIntoTheReceiver();
        Frames(10);
        Shot(shot);
        bool declined = false, home = false;
        for (int frame = 0; ; frame++)
        {
            if (frame > 4000) Fail("the run never ended");
            if (Active(UICtrl_GetCard.PanelName) != null || Active(UICtrl_Tipes.PanelName) != null) break;
            if (DeclinedMoreTime(ref declined, shot)) continue;
            if (!home && TheSoulIsHome())
            {
                home = true;
                Fact("run.soul-home.frame", frame);
                Shot("soul-home");
            }
            // Until a line is found the aim is tried often; after that the line is kept and laid anew now and then.
            if (!home && frame % (aimed ? 40 : 10) == 9) aimed |= AimThroughTheEliteIntoTheReceiver();
            Frame();
        }
        Frames(30);
        bool won = Active(UICtrl_GetCard.PanelName) != null;
        Shot(won ? "run-won" : "run-lost");
        return won;
    }

    /// <summary>Near the end a run offers more time for an advert, once: "下次吧". True when it was declined now.</summary>
    private bool DeclinedMoreTime(ref bool declined, string shot)
    {
        if (declined || Active(UICtrl_TipesWithAction.PanelName) is not { } offer) return false;
        declined = true;
        Frames(20);
        Shot(shot + "-more-time");
        TapButton("btnNo", offer);
        return true;
    }

    /// <summary>Closes the won run's card screen and takes the reward pop-up after it.</summary>
    protected void TakeTheReward()
    {
        TapButton("btnOK", WaitShown(UICtrl_GetCard.PanelName));
        var reward = WaitShown(UICtrl_GetItem.PanelName);
        Frames(30);
        Shot("reward");
        TapButton("btnOK", reward);
        WaitHidden(UICtrl_GetItem.PanelName);
    }

    /// <summary>Sails the ship onto a fish beside it once for each flight step; gives the number of moves.</summary>
    protected int SailWithTheFlightSteps()
    {
        var app = ApplicaitonSerivce.Instance ?? throw new PlayFailedException("no world is open");
        int moves = 0;
        while (app.GetItemCount(TavrixFrameworkV3.ItemID.Power) > 0)
        {
            var board = WaitBoardIdle();
            var fish = BesideTheShip(board, IsFish) ?? throw new PlayFailedException("no fish beside the ship to sail to");
            int x = fish.posInGrid_X, y = fish.posInGrid_Y;
            Doing = "sailing to " + x + "," + y;
            TapBlock(board, fish);
            WaitUntil("the ship to sail to " + x + "," + y, () => Ship(board).posInGrid_X == x && Ship(board).posInGrid_Y == y, 240);
            moves++;
            if (moves > 10) Fail("the flight steps never run out");
        }
        return moves;
    }

    /// <summary>"x,y" of the ship on the board.</summary>
    protected static string ShipCell(BlockGrid board) => Ship(board).posInGrid_X + "," + Ship(board).posInGrid_Y;

    /// <summary>Notes what a continued world must still have: the ship's cell, the items that count, the board.</summary>
    protected void NoteTheWorld(string prefix)
    {
        var app = ApplicaitonSerivce.Instance ?? throw new PlayFailedException("no world is open");
        var global = GlobalSerivce.Instance ?? throw new PlayFailedException("no player is signed in");
        var board = WaitBoardIdle();
        Fact(prefix + ".ship", ShipCell(board));
        Fact(prefix + ".hearts", app.GetItemCount(TavrixFrameworkV3.ItemID.Heart));
        Fact(prefix + ".power", app.GetItemCount(TavrixFrameworkV3.ItemID.Power));
        Fact(prefix + ".gold", global.GetItemCount(TavrixFrameworkV3.ItemID.Gold));
        Fact(prefix + ".slot", app.slotId ?? "");
        var grid = board.grid!;
        var cells = new System.Text.StringBuilder();
        for (int y = 0; y < grid.GetLength(1); y++)
            for (int x = 0; x < grid.GetLength(0); x++)
                cells.Append(grid[x, y] is { } b ? ((int)b.type).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + b.level : "-").Append(' ');
        Fact(prefix + ".board", cells.ToString().TrimEnd());
    }

    /// <summary>The sea map's exit button: the world is saved and the main menu shows.</summary>
    protected void SaveAndQuit()
    {
        NoteTheWorld("kept");
        TapButton("btnExit", WaitShown(UICtrl_SeaMap.PanelName));
        WaitShown(UICtrl_MainMenu.PanelName);
        ShotWhenTappable("main-menu", "btnNewGame", null, 30);
    }

    // The eight cells around the ship: a tap reaches each of them, diagonals too, as the game's rule has it.
    private static readonly int[] Ax = { 1, -1, 0, 0, 1, 1, -1, -1 }, Ay = { 0, 0, 1, -1, 1, -1, 1, -1 };

    /// <summary>
    /// Sails fish by fish toward the nearest block of <paramref name="type"/> while flight steps last (diagonal
    /// steps too); gives that block once it lies in one of the eight cells around the ship, where a tap reaches
    /// it, or null when the steps ran out first.
    /// </summary>
    protected CBlock2? SailToward(CBlock2Type type)
    {
        var app = ApplicaitonSerivce.Instance ?? throw new PlayFailedException("no world is open");
        for (int moves = 0; moves < 12; moves++)
        {
            var board = WaitBoardIdle();
            if (Around(board, b => b.type == type) is { } there) return there;
            if (app.GetItemCount(TavrixFrameworkV3.ItemID.Power) <= 0) return null;
            var goal = Nearest(board, type) ?? throw new PlayFailedException("the board has no " + type);
            CBlock2? step = null;
            int best = int.MaxValue;
            var ship = Ship(board);
            for (int i = 0; i < Ax.Length; i++)
            {
                int x = ship.posInGrid_X + Ax[i], y = ship.posInGrid_Y + Ay[i];
                if (!board.InBounds(x, y) || board.grid![x, y] is not { } b || !IsFish(b) || b.IsLeaving() || !OpenToTaps(ScreenOf(board, b))) continue;
                int d = Math.Max(Math.Abs(goal.posInGrid_X - x), Math.Abs(goal.posInGrid_Y - y));
                if (d < best) { best = d; step = b; }
            }
            if (step == null) Fail("no fish beside the ship leads toward the " + type);
            int sx = step!.posInGrid_X, sy = step.posInGrid_Y;
            TapBlock(board, step);
            WaitUntil("the ship to sail to " + sx + "," + sy, () => Ship(board).posInGrid_X == sx && Ship(board).posInGrid_Y == sy, 240);
        }
        Fail("the ship never reached the " + type);
        return null;
    }

    private static CBlock2? Around(BlockGrid board, Func<CBlock2, bool> accept)
    {
        var ship = Ship(board);
        for (int i = 0; i < Ax.Length; i++)
        {
            int x = ship.posInGrid_X + Ax[i], y = ship.posInGrid_Y + Ay[i];
            if (board.InBounds(x, y) && board.grid![x, y] is { } b && !b.IsLeaving() && accept(b) && OpenToTaps(ScreenOf(board, b))) return b;
        }
        return null;
    }

    private static CBlock2? Nearest(BlockGrid board, CBlock2Type type)
    {
        var ship = Ship(board);
        CBlock2? best = null;
        int bestD = int.MaxValue;
        foreach (var b in board.grid!)
            if (b != null && b.type == type && !b.IsLeaving())
            {
                int d = Math.Abs(b.posInGrid_X - ship.posInGrid_X) + Math.Abs(b.posInGrid_Y - ship.posInGrid_Y);
                if (d < bestD) { bestD = d; best = b; }
            }
        return best;
    }
}
