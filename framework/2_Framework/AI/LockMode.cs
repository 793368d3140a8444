namespace TavrixFrameworkV3;

/// <summary>How a brain picks its target.</summary>
public enum LockMode
{
    Front = 0,
    Near = 1,
    Far = 2,
    HpLow = 3,
    Random = 4,
}
