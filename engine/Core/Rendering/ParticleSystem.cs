using System.Numerics;
using Engine.Randomness;

namespace Engine.Rendering;

/// <summary>
/// A small particle system drawn in the world pass. Once played it runs cycles of <see cref="Duration"/>
/// seconds of scaled time (repeated while <see cref="Looping"/>), emitting <see cref="EmissionRate"/>
/// particles per second plus its <see cref="Bursts"/>, from a circle of <see cref="ShapeRadius"/> around its
/// position, moving within <see cref="Spread"/> degrees around <see cref="Direction"/>. Each particle has a
/// life, speed and size drawn from the start ranges, falls with <see cref="Gravity"/> and takes its colour
/// from <see cref="StartColor"/> times <see cref="ColorOverLifetime"/>. Particles live in a pool of
/// <see cref="MaxParticles"/> made on the first play, so a running system allocates nothing.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private static int _seeds;

    static ParticleSystem() => Statics.Register(static () => _seeds = 0);

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>Whether a cycle starts again when one ends.</summary>
    public bool Looping { get; set; } = true;
    /// <summary>Whether enabling the component plays it.</summary>
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;
    /// <summary>World units per second at emission.</summary>
    public FloatRange StartSpeed { get; set; } = 2f;
    /// <summary>Diameter in world units at emission.</summary>
    public FloatRange StartSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Tint over each particle's life (0 at birth, 1 at death); none keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }
    /// <summary>Size factor reached at the end of a particle's life (1 keeps the size).</summary>
    public float EndSizeFactor { get; set; } = 1f;
    /// <summary>Acceleration in world units per second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Particles per second while a cycle runs.</summary>
    public float EmissionRate { get; set; } = 10f;
    /// <summary>Particles emitted at once at given times of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = new();
    /// <summary>Radius in world units of the circle particles start in (0: the system's position).</summary>
    public float ShapeRadius { get; set; }
    /// <summary>Centre of the emission directions, degrees counter-clockwise from +x.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Width of the emission directions in degrees (360: every direction).</summary>
    public float Spread { get; set; } = 360f;
    /// <summary>Whether particles stay where they were emitted (true) or move with the system's transform.</summary>
    public bool SimulateInWorldSpace { get; set; } = true;
    /// <summary>Picture of a particle; none draws round dots.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>The generator of this system's draws (its own, so effects never disturb the game's shared sequence).</summary>
    public GameRandom Random { get; set; } = new(7919 * Interlocked.Increment(ref _seeds));

    /// <summary>Most particles alive at once; changing it removes the living ones.</summary>
    public int MaxParticles
    {
        get => _max;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value));
            _max = value;
            _particles = Array.Empty<Particle>();
            _count = 0;
        }
    }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;
    /// <summary>True from <see cref="Play"/> until it has stopped emitting and its last particle has died.</summary>
    public bool IsPlaying => _playing;
    /// <summary>True while cycles run and emit.</summary>
    public bool IsEmitting => _emitting;
    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _time;

    /// <summary>Starts emitting from the beginning of a cycle (keeps emitting when it already does); with children, their systems too.</summary>
    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static ps => ps.PlaySelf());
    }

    /// <summary>Stops emitting; with <see cref="ParticleStopBehavior.StopEmittingAndClear"/> also removes the particles.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) ForEach(withChildren, static ps => ps.StopSelf(true));
        else ForEach(withChildren, static ps => ps.StopSelf(false));
    }

    /// <summary>Removes every living particle (emission goes on when playing).</summary>
    public void Clear(bool withChildren = true)
    {
        ForEach(withChildren, static ps => ps._count = 0);
    }

    private void PlaySelf()
    {
        if (_emitting) return;
        EnsurePool();
        _playing = true;
        _emitting = true;
        _time = 0f;
        _emitDebt = 0f;
    }

    private void StopSelf(bool clear)
    {
        _emitting = false;
        if (clear) _count = 0;
        if (_count == 0) _playing = false;
    }

    // Walks the system and the systems below it (inactive ones included) without collecting them in a list.
    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (withChildren) Walk(Transform, action, this);
    }

    private static void Walk(Scene.Transform t, Action<ParticleSystem> action, ParticleSystem skip)
    {
        var comps = t.SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ParticleSystem ps && !ReferenceEquals(ps, skip)) action(ps);
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), action, skip);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) PlaySelf();
    }
}
