using Game;

namespace App.Playthrough;

/// <summary>
/// A third start: a HardCore world from the main menu, its tour, a won run from its board, the flight steps
/// sailed to the return door, and the door's sell-and-leave back to the main menu.
/// </summary>
public sealed class HardCorePlay(string shotsFolder) : PlayScript(shotsFolder)
{
    public const string ScriptName = "hardcore";

    public override string Name => ScriptName;

    protected override void Run()
    {
        TapButton("btnLogin", WaitShown(UICtrl_Login.PanelName));
        var menu = WaitShown(UICtrl_MainMenu.PanelName);
        ShotWhenTappable("main-menu", "btnNewAndContinueGame_HC", menu, 30);
        TapButton("btnNewAndContinueGame_HC", menu);
        var ships = WaitShown(UICtrl_Panel_Slot.SelectShipPanel);
        ShotWhenTappable("select-ship", "btnUse", ships);
        TapButton("btnUse", ships);
        // HardCore warns that nothing is saved on the way: "怕毛".
        var warn = WaitShown(UICtrl_TipesWithAction.PanelName);
        ShotWhenTappable("warning", "btnYes", warn);
        TapButton("btnYes", warn);

        WaitShown(UICtrl_SeaMap_HC.PanelName);
        Frames(10);
        Shot("hc-sea-map-guide");
        PassGuide();
        // The tour ends on the treasure bag's button, which opens the bag.
        Frames(30);
        if (Active(UICtrl_TreasureBag.PanelName) is { } bag)
        {
            ShotWhenTappable("treasure-bag", "btnClose", bag);
            TapButton("btnClose", bag);
            WaitHidden(UICtrl_TreasureBag.PanelName);
        }
        var board = WaitBoardIdle();
        Shot("hc-sea-map");
        Fact("world.mode", GameMgr.Instance!.CurrentMode);
        Fact("world.ship", ShipCell(board));

        var fish = BesideTheShip(board, IsFish) ?? throw new PlayFailedException("no fish beside the ship");
        TapBlock(board, fish);
        var editor = WaitShown(UICtrl_Editor_HC.PanelName);
        Frames(30);
        Shot("editor");
        TapButton("btnNext", editor);
        if (!PlayTheRun(UICtrl_Fishing_HC.PanelName, "run", winWithTheDeveloperButton: true)) Fail("the HardCore run was not won");
        var treasure = WaitShown(UICtrl_Treasure.PanelName);
        Frames(20);
        Shot("treasure");
        TapButton("btnNext", treasure);
        WaitShown(UICtrl_SeaMap_HC.PanelName);
        Frames(30);
        if (Active(UICtrl_Tipes.PanelName) is { } tips)
        {
            Shot("sea-map-steps-tips");
            TapButton("btnOK", tips);
            WaitHidden(UICtrl_Tipes.PanelName);
        }
        WaitBoardIdle();
        Shot("hc-sea-map-after-run");
        var door = SailToward(CBlock2Type.ReturnDoor) ?? throw new PlayFailedException("the flight steps ran out before the return door");
        Shot("hc-sea-map-at-door");
        TapBlock(WaitBoardIdle(), door);
        var ret = WaitShown(UICtrll_HC_Return.PanelName);
        ShotWhenTappable("return-door", "btnSellAllAndEsc", ret);
        TapButton("btnSellAllAndEsc", ret);
        var sold = WaitShown(UICtrl_GetItem.PanelName);
        ShotWhenTappable("sold", "btnOK", sold);
        TapButton("btnOK", sold);
        WaitShown(UICtrl_MainMenu.PanelName);
        ShotWhenTappable("main-menu", "btnNewGame", null, 30);
    }
}
