namespace Engine.Scene;

/// <summary>A scope from <see cref="World.BatchActivation"/>: disposing it wakes and enables what was built inside.</summary>
public readonly struct ActivationBatch : IDisposable
{
    private readonly World? _world;

    internal ActivationBatch(World world) => _world = world;

    /// <summary>Ends the scope; the outermost one runs the held-back Awake and OnEnable hooks in build order.</summary>
    public void Dispose() => _world?.EndBatch();
}
