namespace TavrixFrameworkV3;

/// <summary>Quality grade of an item or unit.</summary>
public enum PzLv
{
    Unknown = 0,
    N = 1,
    R = 2,
    SR = 3,
    SSR = 4,
    UR = 5,
}
