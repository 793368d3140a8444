namespace App.Playthrough;

/// <summary>
/// A player's first session: the privacy gate, sign-in, the main menu, a new world and its sea map.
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
        Fact("world.ship", Ship(board).posInGrid_X + "," + Ship(board).posInGrid_Y);
    }
}
