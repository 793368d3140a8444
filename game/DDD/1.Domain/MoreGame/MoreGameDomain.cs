using TavrixFrameworkV3;

namespace Game;

/// <summary>The other apps shown on the more-games screen, in table order.</summary>
public class MoreGameDomain : IDomain
{
    public List<MoreGameDataVo> dataList = new();

    public override void LoadCfg()
    {
        dataList.Clear();
        dataList.AddRange(DomainTables.RowsOrEmpty<MoreGameDataVo>(c => c.moreGame));
    }
}
