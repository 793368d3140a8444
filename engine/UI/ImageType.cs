namespace Engine.UI;

/// <summary>How an <see cref="Image"/> fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple = 0,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced = 1,
    /// <summary>A part of the sprite shown by <see cref="Image.FillAmount"/>.</summary>
    Filled = 3,
}

/// <summary>Direction in which a filled image grows.</summary>
public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    /// <summary>A pie sweeping around the centre.</summary>
    Radial360 = 4,
}

/// <summary>Where a fill starts: for horizontal fills 0 left / 1 right, vertical 0 bottom / 1 top,
/// radial 0 bottom / 1 right / 2 top / 3 left.</summary>
public enum FillOrigin
{
    LeftOrBottom = 0,
    RightOrTop = 1,
    Top = 2,
    Left = 3,
}
