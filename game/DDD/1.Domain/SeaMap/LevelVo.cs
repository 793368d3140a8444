using TavrixFrameworkV3;

namespace Game;

/// <summary>The runs a world has won for one fish kind and block level.</summary>
public class LevelVo : IDomainEntity
{
    public Suits suits;
    public int lv = 1;
    public int winCount;
}
