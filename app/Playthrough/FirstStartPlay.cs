namespace App.Playthrough;

/// <summary>
/// A player's first session: the privacy gate, sign-in, the first world with its tours, a lost run, a won one with
/// a module placed, the reward, the flight steps sailed, then saved and quit to the main menu.
/// </summary>
public sealed class FirstStartPlay(string shotsFolder) : PlayScript(shotsFolder)
{
    public const string ScriptName = "first";

    public override string Name => ScriptName;

    protected override void Run()
    {
        var gate = WaitShown("panel");
        Frames(30);
        Shot("privacy");
        TapButton("btnOK", gate);

        var login = WaitShown(Game.UICtrl_Login.PanelName);
        var start = WaitTappable("btnLogin", login);
        Frames(20);
        Shot("login");
        Tap(start);

        WaitShown(Game.UICtrl_SeaMap.PanelName);
        Frames(10);
        Shot("sea-map-guide");
        PassGuide();
        // The tour ends on the sea level's button, which explains the level.
        var tips = WaitShown(Game.UICtrl_Tipes.PanelName);
        Frames(20);
        Shot("sea-level-tips");
        TapButton("btnOK", tips);
        WaitHidden(Game.UICtrl_Tipes.PanelName);
        var board = WaitBoardIdle();
        Shot("sea-map");
        Fact("world.mode", Game.GameMgr.Instance!.CurrentMode);
        Fact("world.ship", ShipCell(board));

        // No flight steps yet: a tap on a fish beside the ship starts its run.
        var fish = BesideTheShip(board, IsFish) ?? throw new PlayFailedException("no fish beside the ship");
        TapBlock(board, fish);
        var editor = WaitShown(Game.UICtrl_Editor.PanelName);
        Frames(30);
        Shot("editor-guide");
        // The tour of the editor ends on its start button.
        PassGuide();
        WinARun(Game.UICtrl_Editor.PanelName, Game.UICtrl_Fishing.PanelName);
        TakeTheReward();
        WaitShown(Game.UICtrl_SeaMap.PanelName);
        PassGuide();
        // A won run gives flight steps, and says so once.
        if (Active(Game.UICtrl_Tipes.PanelName) is { } won)
        {
            Frames(20);
            Shot("sea-map-steps-tips");
            TapButton("btnOK", won);
            WaitHidden(Game.UICtrl_Tipes.PanelName);
        }
        board = WaitBoardIdle();
        Shot("sea-map-after-run");
        Fact("world.ship.after-run", ShipCell(board));
        int moves = SailWithTheFlightSteps();
        Fact("moves", moves);
        board = WaitBoardIdle();
        Shot("sea-map-sailed");
        SaveAndQuit();
    }
}
