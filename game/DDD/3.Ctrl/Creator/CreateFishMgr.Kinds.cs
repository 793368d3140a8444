/*
 * Builds soldier, elite and boss fish: each takes a unit from the container, works out level and
 * hit points, and applies them through the manager's SetTypeAndLv, where the ship's capacity can
 * double the hit points. The creation methods only return the fish; adding it to allFish and
 * setting canMove is left to the caller. NoFish and the first pass of ClearAll work on that list,
 * so NoFish cannot see a fish that was never added.
 */
using System.Numerics;
using TavrixFrameworkV3;

namespace Game;

public partial class CreateFishMgr
{
    public Fish CreateSoldierFish(Suits s, int lv)
    {
        var fish = Take(src, GetRandomSpawnPosition());
        var level = Math.Clamp(lv, GameCfgVo.FishBaseLv, GameCfgVo.FishMaxLv - 1);
        // Only the level is clamped; hit points grow with the lv passed in, even past the cap.
        var hp = GameCfgVo.FishBaseHp + (lv - 1) * GameCfgVo.FishHpPerLv;
        SetTypeAndLv(fish, s, level, FishType.Soldier, hp);
        fish.ui?.ShowTag(false);
        return fish;
    }

    public Fish CreateEliteFish(Suits s, int lv, int i)
    {
        // The first elite stands exactly on the spawn point; later ones scatter up to 1 sideways
        // and 0.5 up or down.
        var pos = i > 0 ? GetSpawnPositionWithOffset(eliteSpawnPosition, new Vector2(1, 0.5f)) : eliteSpawnPosition;
        var fish = Take(src, pos);
        var level = Math.Clamp(lv + 1, GameCfgVo.FishBaseLv + 1, GameCfgVo.FishMaxLv);
        // Uses the raised level: lv 3 becomes level 4, within the clamp, and adds three steps of
        // FishEliteHpPerLv.
        var hp = GameCfgVo.FishBaseHp + GameCfgVo.FishEliteHpPerLv * (level - 1);
        SetTypeAndLv(fish, s, level, FishType.Elite, hp);
        fish.ui?.ShowTag(true);
        return fish;
    }

    public Fish CreateBossFish(Suits s, int lv, int i)
    {
        var pos = i > 0 ? GetSpawnPositionWithOffset(bossSpawnPosition, new Vector2(1.5f, 0.8f)) : bossSpawnPosition;
        var fish = Take(bossSrc, pos);
        // The cast drops the fraction; at lv 1 the power is 1, leaving FishBossHpPerLv plus
        // FishBaseHp.
        var hp = (int)(MathF.Pow(Math.Clamp(lv, 1, GameCfgVo.FishMaxLv), GameCfgVo.FishBossHP_K) * GameCfgVo.FishBossHpPerLv + GameCfgVo.FishBaseHp);
        SetTypeAndLv(fish, s, lv, FishType.Boss, hp);
        fish.ui?.ShowTag(true);
        return fish;
    }

    /// <summary>A first-level run gets an elite the newcomer can catch.</summary>
    public void SetHpByLv4Newer(int lv, Fish fish)
    {
        if (lv == 1) SetTypeAndLv(fish, fish.type, fish.lv, fish.fishType, GameCfgVo.FishBossHp4Newer);
    }

    /// <summary>A ship whose atoms deliver by themselves faces fish with twice the hit points.</summary>
    public void SetTypeAndLv(Fish fish, Suits s, int lv, FishType type, int hp)
    {
        var cap = shipCapacityService.GetShipCapacity();
        if (cap != null && cap.atouDisappear) hp *= 2;
        fish.SetTypeAndLv(s, lv, type, hp);
    }

    public bool NoFish()
    {
        // Dead fish can still be listed, so each entry is checked; an empty list counts as no
        // fish.
        for (var i = 0; i < allFish.Count; i++)
            if (allFish[i] != null && !allFish[i].IsDead()) return false;
        return true;
    }

    public override void ClearAll()
    {
        for (var i = 0; i < allFish.Count; i++)
        {
            allFish[i].canMove = false;
            allFish[i].Dead(0);
        }
        allFish.Clear();
        // Also catches fish below this object that the list does not hold.
        var below = GetComponentsInChildren<Fish>();
        for (var i = 0; i < below.Count; i++) below[i].Dead(0);
    }

    public Vector3 GetSpawnPositionByType(FishType type) => type switch
    {
        FishType.Boss => bossSpawnPosition,
        FishType.Elite => eliteSpawnPosition,
        _ => GetRandomSpawnPosition(),
    };

    public List<Fish> GetAllFishCards() => allFish;

    private Fish Take(Fish? template, Vector3 pos)
    {
        var contaner = UnitContaner.instance ?? throw new InvalidOperationException("no UnitContaner for the fish");
        // Only the template's name is used, as the key for the container.
        var name = template?.Name ?? throw new InvalidOperationException(nameof(CreateFishMgr) + " has no fish template");
        var fish = (Fish)contaner.GetNewUnit(name, unitForce, Transform, pos);
        fish.Init();
        return fish;
    }
}
