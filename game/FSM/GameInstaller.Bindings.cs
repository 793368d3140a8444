/*
 * Lists the types the installer binds, in the order it binds them. Bind walks States first,
 * handing each its id and the scene object, then binds Domains, Services, the extras and finally
 * Managers. A domain or service is bound to itself as a single instance, whereas a manager must
 * already exist as a scene component, or BindFirst throws. The managers found are collected and
 * get their fields injected only after their host object is switched on. A new state, domain,
 * service or manager therefore needs its entry here to be bound by these loops.
 */
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;

namespace Game;

public partial class GameInstaller
{
    /// <summary>The states in binding order, each with its own state id.</summary>
    public static readonly (Type Type, S Id)[] States =
    {
        (typeof(T_StatusZero), S.Zero),
        (typeof(T_Statues_Load), S.Load),
        (typeof(T_Statues_Login), S.Login),
        (typeof(T_Statues_MainMenu), S.MainMenu),
        (typeof(T_Statues_SeaMap), S.SeaMap),
        (typeof(T_Statues_Fishing_Ing), S.Fishing_Ing),
        (typeof(T_Statues_Fishing_Editor), S.Fishing_Editor),
        (typeof(T_Statues_Fishing_Finish), S.Fishing_Finish),
        (typeof(T_Statues_SeaMap_HC), S.SeaMap_HC),
        (typeof(T_Statues_Fishing_Ing_HC), S.Fishing_Ing_HC),
        (typeof(T_Statues_Fishing_Editor_HC), S.Fishing_Editor_HC),
        (typeof(T_Statues_Fishing_Finish_HC), S.Fishing_Finish_HC),
        (typeof(T_Statues_GameLoot), S.GameLoot),
    };

    /// <summary>Construction order is the order the domains register, initialise and save in.</summary>
    public static readonly Type[] Domains =
    {
        typeof(FishCardDomain), typeof(BossDomain), typeof(GameSlotDomain), typeof(ResDomain), typeof(CloudWorkerDomain),
        typeof(SeaMapDomin), typeof(StoryDomain), typeof(TrueIdxDomain), typeof(GoodsDomain), typeof(MyShipDomain),
        typeof(EiqDomain), typeof(LootDomain), typeof(FishingDataDomain), typeof(ModelDomain), typeof(LevelDomain),
        typeof(MoreGameDomain), typeof(PeopleDomain), typeof(UpdateDomain), typeof(ShipCapacityDomain),
        typeof(AdCounterDomain), typeof(ChuXuDomain), typeof(EfficiencyDomain), typeof(OfflineRewardDomain),
        typeof(TreasureDomain), typeof(TreasureLootDomain), typeof(ItemInfoDomain),
    };

    /// <summary>
    /// Bound after the domains and before the extras and managers. Some of these types also have a
    /// static Instance, which the installer's OnDestroy sets to null; a new service with such a
    /// handle needs its line there too.
    /// </summary>
    public static readonly Type[] Services =
    {
        typeof(ModelService), typeof(FishingService), typeof(PlusService), typeof(ApplicaitonSerivce), typeof(PokerService),
        typeof(GlobalSerivce), typeof(StoryService), typeof(MoreGameService), typeof(ShareService),
        typeof(ShipCapacityService), typeof(LoopCDService), typeof(ActiviyService), typeof(TreasureSevice),
    };

    /// <summary>The scene managers, found in the scene (inactive ones too) and injected in this order.</summary>
    public static readonly Type[] Managers =
    {
        typeof(UIMgr), typeof(SoundMgr), typeof(GameMgr), typeof(T_FsmMgr), typeof(BlockGrid), typeof(BlockGridMgr),
        typeof(TowerMgr), typeof(CloudMgr), typeof(EventMgr), typeof(PlayerShipMgr), typeof(RongLuGroupMgr), typeof(CreateFishMgr),
        typeof(CreateTreasureMgr), typeof(MapObjClick),
    };

    /// <summary>What the screens and the board reach besides the listed services.</summary>
    private void BindExtras()
    {
        // Bound on its own because the lists above serve other loops; Bind calls this after the
        // services.
        Container.BindSingle<WorldStarter>();
        // Registered under the interface, so a field asking for IWorldStage receives the
        // GameWorldStage.
        Container.BindSingle<IWorldStage, GameWorldStage>();
    }
}
