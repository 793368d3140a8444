using TavrixFrameworkV3;

namespace Game;

/// <summary>A cloud worker a world owns; the id is the worker's row id.</summary>
public class CloudWorkerVo : IDomainEntity
{
    public int lv = 1;
    public bool onOff;
}
