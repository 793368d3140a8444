using TavrixFrameworkV3;

namespace Game;

/// <summary>A world's boss score record.</summary>
public class BossVo : IDomainEntity
{
    public int hp;
    public int currScore;
    public int needScore;
}
