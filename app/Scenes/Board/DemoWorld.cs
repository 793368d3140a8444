using Engine.Injection;
using Game;
using TavrixFrameworkV3;

namespace App.Scenes.Board;

/// <summary>
/// A world of its own for the board scenes, kept in the player's store like any save: the game's domains and
/// services over the shipped tables, the world "board-demo" created on the first run and continued after.
/// </summary>
public static class DemoWorld
{
    public const string UserId = "board-demo";
    public const string SlotId = "board-demo";

    public static Container Open(IBlockGridSave board, bool hardCore)
    {
        GameConfig.LoadByRes();
        PlayerData.Load(UserId);
        OnceService.LoadData();
        var c = new Container();
        foreach (var t in GameInstaller.Domains) c.BindSingle(t, t);
        foreach (var t in GameInstaller.Services) c.BindSingle(t, t);
        c.BindSingle<WorldStarter>();
        c.BindInstance(board);
        c.BindSingle<IWorldStage, DemoWorldStage>();
        foreach (var t in GameInstaller.Domains) c.Resolve(t);
        foreach (var t in GameInstaller.Services) c.Resolve(t);
        IDomain.InitAll();
        var worlds = c.Resolve<WorldStarter>();
        var app = c.Resolve<ApplicaitonSerivce>();
        var slots = c.Resolve<GameSlotDomain>();
        if (hardCore)
        {
            if (slots.FindBySlotId(GameSlotDomain.HardCoreSlotId) == null) worlds.NewGameHC(Suits.Spades);
            else worlds.StartOldGameSlot(GameSlotDomain.HardCoreSlotId, GameMode.HardCore);
        }
        else if (slots.FindBySlotId(SlotId) == null) worlds.StartNewGameSlot(SlotId, Suits.Clubs, GameMode.Normal);
        else worlds.StartOldGameSlot(SlotId, GameMode.Normal);
        // The game grants no cloud worker yet; the demo world owns every one so its clouds show.
        var clouds = c.Resolve<CloudWorkerDomain>();
        if (clouds.GetWorkHad().Count == 0)
            foreach (var row in clouds.GetAllCfg()) clouds.repository?.SaveOrUpdateEntity(new CloudWorkerVo { id = row.id });
        // The demo has no fishing run to earn flight steps: every tap beside the ship moves it.
        if (app.GetItemCount(ItemID.Power) < 50) app.AddItem(ItemID.Power, 99);
        return c;
    }
}
