using Engine;
namespace App.Playthrough;

/// <summary>
/// A newcomer's first quarter hour, following only what the screen says: the privacy gate, sign-in, the first
/// world with its tours read line by line, the first run won by the route its tour explains (the crosshair
/// dragged so the dotted line runs through the elite and ends in the receiver, no developer button), the
/// reward, the flight steps sailed, then saved and quit to the main menu. The main screens are also written at
/// 1080 x 1920 and 1280 x 800.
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
        InOtherShapes("privacy");
        TapButton("btnOK", gate);

        var login = WaitShown(Game.UICtrl_Login.PanelName);
        var start = ShotWhenTappable("login", "btnLogin", login);
        InOtherShapes("login");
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
        InOtherShapes("sea-map");
        board = WaitBoardIdle();
        Fact("world.mode", Game.GameMgr.Instance!.CurrentMode);
        Fact("world.ship", ShipCell(board));

        // The tour said: no flight steps yet, a tap on a fish beside the ship starts its run.
        var fish = BesideTheShip(board, IsFish) ?? throw new PlayFailedException("no fish beside the ship");
        TapBlock(board, fish);
        WaitShown(Game.UICtrl_Editor.PanelName);
        Frames(30);
        Shot("editor-guide");
        InOtherShapes("editor-guide");
        // The tour of the first run points at the receiver and ends on the start button.
        PassGuide();
        WinByTheTour(Game.UICtrl_Editor.PanelName, Game.UICtrl_Fishing.PanelName);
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
        if (SailToward(Game.CBlock2Type.Loot) is { } chest)
        {
            Shot("sea-map-at-chest");
            CraftTheChest(chest);
        }
        SailWithTheFlightSteps();
        WaitBoardIdle();
        Shot("sea-map-sailed");
        BuyInTheBlockShop();
        LookInTheHandbook();
        LookAtTheGems();
        SaveAndQuit();
        InOtherShapes("main-menu");
        ChangeTheMusicVolume();
    }

    /// <summary>Opens the chest beside the ship, lights four cells of its grid and crafts what they make.</summary>
    private void CraftTheChest(Game.CBlock2 chest)
    {
        TapBlock(WaitBoardIdle(), chest);
        var panel = WaitShown(Game.UICtrl_PanelLoot.PanelName);
        ShotWhenTappable("chest", "btnReset", panel);
        var grid = panel.GetComponentInChildren<Game.UICtrl_LootGrid>() ?? throw new PlayFailedException("the chest has no grid");
        for (int i = 0; i < 4; i++) TapObject(grid.Blocks[i * 2].SceneObject);
        Frames(10);
        Shot("chest-lit");
        int lit = 0;
        foreach (var b in grid.Blocks) if (b.IsLit) lit++;
        Fact("chest.lit", lit);
        TapButton("btnCraft", panel);
        var reward = WaitShown(Game.UICtrl_GetItem.PanelName);
        ShotWhenTappable("chest-reward", "btnOK", reward);
        TapButton("btnOK", reward);
        WaitHidden(Game.UICtrl_PanelLoot.PanelName);
    }

    /// <summary>
    /// Drags the map up until the factory below the board shows, taps it and buys the first module its block shop
    /// offers with hearts, then closes the shop and drags the board back into view.
    /// </summary>
    private void BuyInTheBlockShop()
    {
        var centre = ScreenSize / 2;
        var factory = Active("MapObj_" + Game.MapObjType.Factory) ?? throw new PlayFailedException("the sea map has no factory");
        for (int i = 0; i < 2; i++) Drag(centre, centre + new System.Numerics.Vector2(0, 400));
        Frames(40);
        var cam = Engine.Rendering.Camera.Main ?? throw new PlayFailedException("no camera shows the sea map");
        Shot("sea-map-places");
        Tap(cam.WorldToScreenPoint(factory.Transform.Position).XY());
        var shop = WaitShown(Game.UICtrl_BlockLibrary.PanelName);
        var row = shop.GetComponentInChildren<Game.UIItem_BlockLibrary>() ?? throw new PlayFailedException("the block shop has no rows");
        ShotWhenTappable("shop", "btnClose", shop);
        // The first visit's tap-here hint, started by its row's trigger.
        foreach (var r in shop.GetComponentsInChildren<Game.UIItem_BlockLibrary>())
            if (r.Transform.Find(Game.UITapHereKit.HintName) is { } hint && hint.SceneObject.ActiveSelf) Fact("shop.hint", r.model!.id);
        var app = Game.ApplicaitonSerivce.Instance ?? throw new PlayFailedException("no world is open");
        long hearts = app.GetItemCount(TavrixFrameworkV3.ItemID.Heart);
        Fact("shop.price", row.model!.price);
        Fact("shop.hearts.before", hearts);
        TapObject(row.SceneObject);
        var got = WaitShown(Game.UICtrl_GetItem.PanelName);
        ShotWhenTappable("shop-bought", "btnOK", got);
        Fact("shop.hearts.after", app.GetItemCount(TavrixFrameworkV3.ItemID.Heart));
        TapButton("btnOK", got);
        WaitHidden(Game.UICtrl_GetItem.PanelName);
        TapButton("btnClose", shop);
        WaitHidden(Game.UICtrl_BlockLibrary.PanelName);
        for (int i = 0; i < 2; i++) Drag(centre, centre - new System.Numerics.Vector2(0, 400));
        Frames(40);
        WaitBoardIdle();
    }

    /// <summary>The sea map's handbook button: its tour's pictures (each with its name and line), the card list of the
    /// world, the cards caught face up with their counts.</summary>
    private void LookInTheHandbook()
    {
        TapButton("btnBag_Fish", WaitShown(Game.UICtrl_SeaMap.PanelName));
        var book = WaitShown(Game.UICtrl_Handbook.PanelName);
        var list = book.GetComponentInChildren<Game.UICtrl_BagList>() ?? throw new PlayFailedException("the handbook shows no card list");
        WaitUntil("the card list to show its cards", () => list.listData.Count == 48 && list.listData.TrueForAll(r => r.SceneObject.ActiveSelf), 120);
        // The first visit's tour of the handbook starts a few frames after the handbook.
        for (int i = 0; i < 90 && Active(Guide.GuideOverlay.PanelName) == null; i++) Frame();
        if (Active(Guide.GuideOverlay.PanelName) != null)
        {
            Frames(30);
            Shot("handbook-guide");
            PassGuide();
        }
        ShotWhenTappable("handbook", "btnClose", book);
        InOtherShapes("handbook");
        int up = 0;
        foreach (var row in list.listData) if (row.CardFront.ActiveSelf) up++;
        Fact("handbook.cards", list.listData.Count);
        Fact("handbook.face-up", up);
        TapButton("btnClose", book);
        WaitHidden(Game.UICtrl_Handbook.PanelName);
    }

    /// <summary>The sea map's 方舟: the dock with the ark's four gem slots and their tour, closed again.</summary>
    private void LookAtTheGems()
    {
        TapButton("btnShip", WaitShown(Game.UICtrl_SeaMap.PanelName));
        var dock = WaitShown(Game.UICtrl_Ship.PanelName);
        for (int i = 0; i < 90 && Active(Guide.GuideOverlay.PanelName) == null; i++) Frame();
        Frames(30);
        Shot("ship-guide");
        PassGuide();
        ShotWhenTappable("ship", "btnClose", dock);
        TapButton("btnClose", dock);
        WaitHidden(Game.UICtrl_Ship.PanelName);
        WaitBoardIdle();
    }

    /// <summary>From the main menu: the settings, the music slider tapped at a quarter, closed again.</summary>
    private void ChangeTheMusicVolume()
    {
        TapButton("btnSettings");
        var panel = WaitShown(TavrixFrameworkV3.PanelNames.UI_Setting);
        ShotWhenTappable("settings", "btnClose", panel);
        InOtherShapes("settings");
        Fact("music.before", TavrixFrameworkV3.SoundMgr.Instance!.MusicVolume);
        var slider = (Engine.UI.RectTransform)Active("sliderMusic", panel)!.Transform;
        var r = slider.WorldBounds();
        Tap(new System.Numerics.Vector2(r.X + r.Width / 4, r.Y + r.Height / 2));
        Frames(10);
        Shot("settings-changed");
        Fact("kept.music", TavrixFrameworkV3.SoundMgr.Instance!.MusicVolume);
        TapButton("btnClose", panel);
        WaitHidden(TavrixFrameworkV3.PanelNames.UI_Setting);
        Frames(10);
    }
}
