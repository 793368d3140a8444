using TavrixFrameworkV3;

namespace Game;

/// <summary>A crew member's level and the experience gathered towards the next one.</summary>
public class PeopleVo : IDomainEntity
{
    public PeopleType type;
    public int level = 1;
    public int exp4currLevel;

    /// <summary>
    /// The experience that leaves the current level: base ^ ((level - 1) x k + 1), truncated. A need below 1
    /// (a base of 0 or less in the table) counts as 1, so levelling always ends.
    /// </summary>
    public int GetNextLevelNeedExp(float baseExp4Upgrade, float k)
    {
        int need = RawNeed(baseExp4Upgrade, k, level);
        return need < 1 ? 1 : need;
    }

    internal static int RawNeed(float baseExp4Upgrade, float k, int level)
    {
        float e = (float)(level - 1) * k + 1f;
        double need = Math.Pow(baseExp4Upgrade, e);
        return (int)need;
    }
}
