using TavrixFrameworkV3;

namespace Game;

/// <summary>The piggy bank: its capacity, the gold stored and its level.</summary>
public class ChuXuVo : IDomainEntity
{
    public int maxG;
    public int currG;
    public int lv = 1;
}
