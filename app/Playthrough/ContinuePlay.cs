namespace App.Playthrough;

/// <summary>
/// The second start on the same preference file: the privacy gate stays away, sign-in, the main menu, the world
/// continued from its slot, with everything noted for the test to compare with the first session.
/// </summary>
public sealed class ContinuePlay(string shotsFolder) : PlayScript(shotsFolder)
{
    public const string ScriptName = "continue";

    public override string Name => ScriptName;

    protected override void Run()
    {
        var login = WaitShown(Game.UICtrl_Login.PanelName);
        if (Active("panel") is { } gate && gate.GetComponentInParent<Game.UICtrl_Welcome>() != null) Fail("the privacy gate asked again");
        var start = ShotWhenTappable("login", "btnLogin", login);
        Tap(start);
        WaitShown(Game.UICtrl_MainMenu.PanelName);
        Fact("kept.music", TavrixFrameworkV3.SoundMgr.Instance!.MusicVolume);

        var menu = WaitShown(Game.UICtrl_MainMenu.PanelName);
        ShotWhenTappable("main-menu", "btnNewGame", menu, 30);
        Game.UIItem_Slot? slot = null;
        WaitUntil("the saved world in the list", () => (slot = menu.GetComponentInChildren<Game.UIItem_Slot>()) != null);
        TapObject(slot!.SceneObject);

        WaitShown(Game.UICtrl_SeaMap.PanelName);
        PassGuide();
        WaitBoardIdle();
        Frames(30);
        Shot("sea-map");
        NoteTheWorld("kept");
    }
}
