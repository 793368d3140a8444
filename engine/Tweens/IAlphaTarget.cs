namespace Engine.Tweens;

/// <summary>Something with an opacity that fades can drive (a canvas group).</summary>
public interface IAlphaTarget
{
    /// <summary>Opacity from 0 to 1.</summary>
    float Alpha { get; set; }
}
