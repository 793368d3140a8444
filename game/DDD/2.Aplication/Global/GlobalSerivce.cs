using Engine.Injection;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The facade over what belongs to the account rather than to one world: the bag's items, the world list
/// and summaries, the crew and the upgrades, the item descriptions; and the one routine that saves the game.
/// </summary>
public partial class GlobalSerivce
{
    public const string TAG = "GlobalSerivce";
    public const string SlotNotFoundText = "存档ID找不到=";
    public const string SaveStepFailedText = "保存步骤失败，继续保存其余数据: ";

    public static GlobalSerivce? Instance;

    /// <summary>The GlobalSerivce; throws naming it when none is set.</summary>
    public static GlobalSerivce Current => Engine.ManagerFront.Require(Instance, "the service container makes it at start-up");

    [Inject] private GameSlotDomain mGameSlotDomain = null!;
    [Inject] private ApplicaitonSerivce mAplicaitonSerivce = null!;
    [Inject] private IBlockGridSave mBlockGridMgr = null!;
    [Inject] private UpdateDomain mUpdateDomain = null!;
    [Inject] private PeopleDomain mPeopleDomain = null!;
    // Not read here; injecting them creates (and so registers) these domains with the account's others.
#pragma warning disable CS0414
    [Inject] private AdCounterDomain adCounter = null!;
    [Inject] private EfficiencyDomain efficiencyDomain = null!;
    [Inject] private OfflineRewardDomain offlineRewardDomain = null!;
#pragma warning restore CS0414
    [Inject] private ChuXuDomain chuXuDomain = null!;
    [Inject] private ItemInfoDomain mItemInfoDomain = null!;

    static GlobalSerivce() => Engine.Statics.Register(() => Instance = null);

    public GlobalSerivce() { Instance = this; }

    /// <summary>
    /// Saves the game: the current world's summary and play-time clock, the board string, every domain,
    /// then the save object with its integrity record. A step that fails is logged and the later steps still
    /// run, so one broken part never keeps the rest from being saved.
    /// </summary>
    public void Save()
    {
        var data = PlayerData.curr;
        if (data == null) return;
        string? slotId = mAplicaitonSerivce.slotId;
        if (!string.IsNullOrEmpty(slotId))
        {
            try
            {
                var ship = mAplicaitonSerivce.GetShipInfo();
                float percent = mAplicaitonSerivce.GetFishHandbookPercent();
                long playTime = mGameSlotDomain.GetSlotPlayTimeLen(slotId);
                UpdateSlotInfo(slotId, percent, ship.suits, ship.lv, playTime);
                mAplicaitonSerivce.RefreshStartTime(slotId);
                LogUtils.Log(TAG, "保存存档:" + slotId);
            }
            catch (Exception e)
            {
                LogUtils.LogError(TAG, SaveStepFailedText + "存档摘要 " + slotId + ": " + e.Message);
            }
        }
        try
        {
            mAplicaitonSerivce.SaveGridData(mBlockGridMgr.SaveCurrentGame());
        }
        catch (Exception e)
        {
            LogUtils.LogError(TAG, SaveStepFailedText + "网格数据: " + e.Message);
        }
        IDomain.SaveAll();
        data.Save();
    }

    /// <summary>Writes the world's summary into its record; an unknown slot id raises "存档ID找不到=" + id.</summary>
    public void UpdateSlotInfo(string slotId, float percent, Suits shipType, int shipLv, long playTimeLen)
    {
        var slot = mGameSlotDomain.FindBySlotId(slotId) ?? throw new KeyNotFoundException(SlotNotFoundText + slotId);
        slot.shipType = shipType;
        slot.shipLv = shipLv;
        slot.handbookPercent = percent * 100;
        slot.playTimeLen = playTimeLen;
        mGameSlotDomain.SaveOrUpdate(slot);
    }

    public GameSlotVo CreateNewSlot(string slotId, Suits shipType) => mGameSlotDomain.CreateNewSlot(slotId, shipType);

    public List<GameSlotVo> GetAllSlots() => mGameSlotDomain.GetAllSlots();

    public bool SlotIdNoNull() => !string.IsNullOrEmpty(mAplicaitonSerivce.slotId);

    public Suits GetCurrShipType()
    {
        string? id = mAplicaitonSerivce.slotId;
        if (string.IsNullOrEmpty(id)) return Suits.Diamonds;
        return mGameSlotDomain.FindBySlotId(id)?.shipType ?? Suits.Diamonds;
    }
}
