namespace Game;

/// <summary>The looks of an atom: plain, carrying a fish, an elite, a boss, a diamond, or a chest.</summary>
public enum AtomViewType
{
    Damage = 0,
    FishGet = 1,
    EliteFishGet = 2,
    BossGet = 3,
    DiamondGet = 4,
    TreasureGet = 5,
}
