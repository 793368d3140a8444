namespace Engine.Tweens;

/// <summary>A handle on a tween of one value of one target (see <see cref="Tween"/> for what a handle guards).</summary>
public readonly struct Tweener : ITweenHandle
{
    private readonly Tween _handle;

    internal Tweener(TweenerCore core) => _handle = new Tween(core);

    internal TweenerCore? Live => (TweenerCore?)_handle.Live;

    public Tween AsTween => _handle;

    /// <inheritdoc cref="Tween.Target"/>
    public object? Target => _handle.Target;
    /// <inheritdoc cref="Tween.Id"/>
    public object? Id => _handle.Id;
    /// <inheritdoc cref="Tween.IsActive"/>
    public bool IsActive => _handle.IsActive;
    /// <inheritdoc cref="Tween.IsComplete"/>
    public bool IsComplete => _handle.IsComplete;
    /// <inheritdoc cref="Tween.Duration"/>
    public float Duration => _handle.Duration;
    /// <inheritdoc cref="Tween.Elapsed"/>
    public float Elapsed => _handle.Elapsed;

    /// <inheritdoc cref="Tween.Kill"/>
    public void Kill(bool complete = false) => _handle.Kill(complete);
    /// <inheritdoc cref="Tween.Complete"/>
    public void Complete() => _handle.Complete();

    public static implicit operator Tween(Tweener t) => t._handle;
}
