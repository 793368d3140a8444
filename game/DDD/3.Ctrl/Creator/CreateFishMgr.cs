/*
 * Spawns and clears the waves of fish in response to two bus messages. StartFishCreate clears the
 * field and then creates a wave for the given suit and level, where Suits.Eye leads to bosses with
 * guards and other suits to soldiers with elites. The creation methods append to allFish without
 * clearing it and return that same live list, so a caller who wants a fresh wave must call
 * ClearAll first.
 */
using System.Numerics;
using Engine.Injection;
using TavrixFrameworkV3;

namespace Game;

/// <summary>Fills the field with the fish of a run: soldiers and an elite, or for a boss-eye run the boss and its guards.</summary>
public partial class CreateFishMgr : CreateMgrBase
{
    public static CreateFishMgr? Instance;

    public UnitForce unitForce = UnitForce.G2;
    public Fish? src;
    public Fish? bossSrc;
    public Vector3 eliteSpawnPosition = new(0, -4, 0);
    public Vector3 bossSpawnPosition = new(0, -4, 0);
    [Inject] public ShipCapacityService shipCapacityService = null!;
    public readonly List<Fish> allFish = new();

    static CreateFishMgr() => Engine.Statics.Register(() => Instance = null);

    // A manager left from a game scene that was unloaded gives way to the new scene's one.
    protected override void Awake()
    {
        // The IsDestroyed test is needed because the static reference outlives the scene's
        // objects.
        if (Instance == null || Instance.IsDestroyed) Instance = this;
    }

    public override bool IsMyEvt(Evts evt) => evt is Evts.StartFishCreate or Evts.ClearFish;

    public override void OnEvt(BusMsg msg)
    {
        if (msg.name == Evts.StartFishCreate)
        {
            ClearAll();
            // The payload is a Suits followed by an int; a null in either place throws here, after
            // the old wave is already gone.
            var s = (Suits)msg.dataObj_0!;
            var lv = (int)msg.dataObj_1!;
            CreateFishs(s, lv, GameCfgVo.FishBaseCount + lv * GameCfgVo.FishCountPerLv, GameCfgVo.FishEliteCount, GameCfgVo.FishBossCount);
            return;
        }
        LogUtils.Log(nameof(CreateFishMgr), "清除所有鱼");
        ClearAll();
    }

    public List<Fish> CreateFishs(Suits s, int lv, int soldierNum, int eliteNum, int bossNum)
    {
        if (s == Suits.Eye)
        {
            // Without attribute totals the bonus is 0. The sum sets the guards' level: lv 5 with a
            // bonus of 2 gives guards of lv 7.
            var bonus = PlusService.Current.AttribPlusTotle?.Update_BossFishCount ?? 0;
            return CreateFishs_Boss(s, lv, lv + bonus, bossNum);
        }
        return CreateFishs(s, lv, soldierNum, eliteNum);
    }

    public List<Fish> CreateFishs(Suits s, int lv, int soldierNum, int eliteNum)
    {
        for (var i = 0; i < soldierNum; i++) allFish.Add(CreateSoldierFish(s, lv));
        for (var i = 0; i < eliteNum; i++)
        {
            var fish = CreateEliteFish(s, lv, i);
            SetHpByLv4Newer(lv, fish);
            allFish.Add(fish);
        }
        // Fish are released together, once the whole wave exists.
        for (var i = 0; i < allFish.Count; i++) allFish[i].canMove = true;
        return allFish;
    }

    public List<Fish> CreateFishs_Boss(Suits s, int lv, int soldierNum, int bossNum)
    {
        for (var i = 0; i < bossNum; i++) allFish.Add(CreateBossFish(s, lv, i));
        // Runs before the guards are added, so the bosses stay still while the guards move.
        for (var i = 0; i < allFish.Count; i++) allFish[i].canMove = false;
        for (var i = 0; i < 3; i++)
        {
            // soldierNum is passed as the guards' level; their number is fixed at three.
            var guard = CreateSoldierFish(Suits.Spades, soldierNum);
            allFish.Add(guard);
            guard.canMove = true;
        }
        return allFish;
    }
}
