namespace Engine.Tweens;

/// <summary>A handle on a rented tween (<see cref="Tween"/>, <see cref="Tweener"/> or <see cref="Sequence"/>).</summary>
public interface ITweenHandle
{
    /// <summary>The handle as a plain <see cref="Tween"/>.</summary>
    Tween AsTween { get; }
}
