/*
 * Spawns the chest wave of a level and clears it again, driven by two bus events. A start event
 * empties the field, then CreateTreasures draws a count and has CreateNormalTreasure build each
 * chest through UnitContaner, so src and UnitContaner.instance must be set by then. The wave lives
 * in allTreasures, which ReserveBottom walks to move the chests' lower edge and NoTreasure reads
 * to tell whether any is still alive.
 */
using Engine.Injection;
using Engine.Randomness;
using TavrixFrameworkV3;

namespace Game;

/// <summary>Fills the field of a HardCore run with treasure chests.</summary>
public partial class CreateTreasureMgr : CreateMgrBase
{
    public static CreateTreasureMgr? Instance;

    public UnitForce unitForce = UnitForce.G2;
    public TreasureLoot? src;
    [Inject] public TreasureSevice treasureSevice = null!;
    public readonly List<TreasureLoot> allTreasures = new();

    static CreateTreasureMgr() => Engine.Statics.Register(() => Instance = null);

    // A manager left from a game scene that was unloaded gives way to the new scene's one.
    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
    }

    public override bool IsMyEvt(Evts evt) => evt is Evts.StartTreasureCreate or Evts.ClearTreasure;

    public override void OnEvt(BusMsg msg)
    {
        if (msg.name == Evts.StartTreasureCreate)
        {
            ClearAll();
            // The payload must be a boxed int, or the cast throws. It serves as both base level
            // and base count: level 3 asks for 3 chests before the random extra.
            var lv = (int)msg.dataObj_0!;
            CreateTreasures(lv, lv);
            return;
        }
        LogUtils.Log(nameof(CreateTreasureMgr), "清除所有宝箱");
        ClearAll();
    }

    /// <summary>The wave: the count plus up to <see cref="GameCfgVo.TreasureLootMaxRandomCount"/> more (both ends
    /// included), at least one and at most <see cref="GameCfgVo.TreasureLootMaxCount"/>, each a few levels up.</summary>
    public List<TreasureLoot> CreateTreasures(int lv, int count)
    {
        LogUtils.Log(nameof(CreateTreasureMgr), string.Format("生成宝箱，基础lv:{0}, count:{1}", lv, count));
        // RangeI leaves out its upper end, hence the + 1. A count of 0 still gives one chest.
        var n = Math.Clamp(count + GameRandom.RangeI(0, GameCfgVo.TreasureLootMaxRandomCount + 1), 1, GameCfgVo.TreasureLootMaxCount);
        for (var i = 0; i < n; i++)
            allTreasures.Add(CreateNormalTreasure(lv + GameRandom.RangeI(0, GameCfgVo.TreasureLootMaxRandomLv + 1)));
        return allTreasures;
    }

    public TreasureLoot CreateNormalTreasure(int lv)
    {
        var level = Math.Clamp(lv, 1, GameCfgVo.TreasureLootMaxLv);
        var contaner = UnitContaner.instance ?? throw new InvalidOperationException("no UnitContaner for the chests");
        var name = src?.Name ?? throw new InvalidOperationException(nameof(CreateTreasureMgr) + " has no chest template");
        var chest = (TreasureLoot)contaner.GetNewUnit(name, unitForce, Transform, GetRandomSpawnPosition());
        chest.Init();
        chest.SetInfoAndReset(treasureSevice.GetTreasureLoot(level));
        // Comes last because it reads the chest's radius and reflection helper, which the setup
        // above may change.
        ApplyReserve(chest);
        return chest;
    }

    public bool NoTreasure()
    {
        // Dead chests stay listed until ClearAll, so each is asked. An empty list counts as no
        // treasure.
        for (var i = 0; i < allTreasures.Count; i++)
            if (allTreasures[i] != null && !allTreasures[i].IsDead()) return false;
        return true;
    }

    public List<TreasureLoot> GetAllTreasures() => allTreasures;

    public override void ClearAll()
    {
        for (var i = 0; i < allTreasures.Count; i++) allTreasures[i]?.Dead(0);
        allTreasures.Clear();
        // Second pass for chests under this object that the list does not hold, such as one made
        // by calling CreateNormalTreasure directly.
        var below = GetComponentsInChildren<TreasureLoot>();
        for (var i = 0; i < below.Count; i++) below[i].Dead(0);
    }
}
