using Engine.Injection;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The facade over the world being played: binds the slot-bound domains to one world and unbinds them,
/// deletes worlds, and offers every read and change of world data. Lists and transfer objects it returns
/// are fresh for each call.
/// </summary>
public partial class ApplicaitonSerivce
{
    public const string TAG = "ApplicaitonSerivce";
    public const string SecondInstanceText = "AplicaitonSerivce 实例已存在";

    public static ApplicaitonSerivce? Instance;

    /// <summary>The current world's slot id; null while no world is bound.</summary>
    public string? slotId;

    [Inject] private FishCardDomain mFishCardDomain = null!;
    [Inject] private ResDomain resDomain = null!;
    [Inject] private BossDomain mBossDomain = null!;
    [Inject] private SeaMapDomin mSeaMapDomin = null!;
    [Inject] private CloudWorkerDomain mCloudWorkerDomain = null!;
    [Inject] private GoodsDomain mGoodsDomain = null!;
    [Inject] private MyShipDomain myShipDomain = null!;
    [Inject] private EiqDomain mEiqDomain = null!;
    [Inject] private LootDomain mLootDomain = null!;
    [Inject] private LevelDomain mLevelDomain = null!;
    [Inject] private GameSlotDomain mGameSlotDomain = null!;
    [Inject] private EfficiencyDomain efficiencyDomain = null!;

    static ApplicaitonSerivce() => Engine.Statics.Register(() => Instance = null);

    public ApplicaitonSerivce()
    {
        if (Instance != null) throw new InvalidOperationException(SecondInstanceText);
        Instance = this;
    }

    /// <summary>Makes the world current: every slot-bound domain loads it, then its record is stamped with mode and start time.</summary>
    public void StartSlot(string slotId, GameMode mode)
    {
        this.slotId = slotId;
        IDomain.SetSlotAndInit(slotId);
        mGameSlotDomain.Started(slotId, mode);
    }

    /// <summary>Saves every domain while the world is still bound, then forgets it and unbinds the domains.</summary>
    public void StopSlot()
    {
        IDomain.SaveAll();
        slotId = null;
        IDomain.SetSlotAndInit(null);
    }

    /// <summary>Deletes a world: its record (the list is written at once), its slot data and its board save.</summary>
    public void DelSlot(string slotId)
    {
        mGameSlotDomain.DelSlot(slotId);
        IDomain.RemoveSlotId(slotId);
        SeaMapDomin.ClearGridDataBySlot(slotId);
    }

    /// <summary>Restarts the world's play-time clock from now.</summary>
    public void RefreshStartTime(string slotId) => mGameSlotDomain.UpdateTime(slotId, TimeUtils.GetUTCNow());

    public string? GetSlotId() => slotId;
}
