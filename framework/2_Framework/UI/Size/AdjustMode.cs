namespace TavrixFrameworkV3;

/// <summary>Which sides of its rectangle <see cref="ContentSizeByGrid"/> sets.</summary>
public enum AdjustMode
{
    Width = 0,
    Height = 1,
    Both = 2,
}
