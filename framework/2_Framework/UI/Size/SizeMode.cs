namespace TavrixFrameworkV3;

/// <summary>Which sides of its rectangle <see cref="ContentSizeByText"/> sets.</summary>
public enum SizeMode
{
    WidthOnly = 0,
    HeightOnly = 1,
    Both = 2,
}
