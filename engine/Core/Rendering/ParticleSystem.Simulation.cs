/*
 * Moves and emits particles in a fixed pool whose living entries fill the first _count slots. Each
 * Update ages them, then RunCycle emits bursts and the steady rate for the elapsed time, both
 * through Spawn. _emitting ends with the last cycle or a stop, while _playing lasts until the pool
 * is empty too.
 */
using System.Numerics;

namespace Engine.Rendering;

public sealed partial class ParticleSystem
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
    }

    private Particle[] _particles = Array.Empty<Particle>();
    private int _max = 1000;
    private int _count;
    private bool _playing, _emitting;
    /// <summary>
    /// _emitDebt carries the fraction of a particle still owed from one frame to the next.
    /// </summary>
    private float _time, _emitDebt;

    /// <summary>Emits <paramref name="count"/> particles now (as far as the pool has room), playing or not.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        for (int i = 0; i < count && _count < _max; i++) Spawn();
        if (_count > 0) _playing = true;
    }

    /// <summary>Ages and moves the particles, then emits for the frame's scaled time.</summary>
    protected internal override void Update()
    {
        if (!_playing) return;
        float dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        // Ageing comes before emission, so particles emitted below are not moved or aged until the
        // next update.
        Age(dt);
        if (_emitting)
        {
            EnsurePool();
            RunCycle(dt);
        }
        if (!_emitting && _count == 0) _playing = false;
    }

    private void Age(float dt)
    {
        var g = Gravity * dt;
        int i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // Swap-remove: the last living particle takes this slot and is aged next.
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += g;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    // Emits for the stretch [time, time + dt) of the cycle, wrapping into new cycles while looping.
    private void RunCycle(float dt)
    {
        // The floor makes every pass of the loop shorten the remaining time; a duration of zero
        // would loop forever.
        float duration = MathF.Max(Duration, 0.0001f);
        float from = _time;
        float to = _time + dt;
        // With duration 1, _time 0.9 and a step of 0.3, a looping system emits for 0.9 to 1, then
        // for 0 to 0.2, and stores 0.2.
        while (true)
        {
            float end = MathF.Min(to, duration);
            EmitBursts(from, end);
            EmitRate(end - from);
            if (to < duration)
            {
                _time = to;
                return;
            }
            if (!Looping)
            {
                _time = duration;
                _emitting = false;
                return;
            }
            from = 0f;
            to -= duration;
        }
    }

    private void EmitBursts(float from, float to)
    {
        for (int b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            // The start is included and the end is not, so a burst on a frame boundary fires once.
            // One timed at or after the duration never fires.
            if (burst.Time >= from && burst.Time < to)
                for (int i = 0; i < burst.Count && _count < _max; i++) Spawn();
        }
    }

    private void EmitRate(float seconds)
    {
        if (EmissionRate <= 0f) return;
        // At 10 per second and steps of 0.016 the debt grows by 0.16, so the seventh step emits
        // one particle and leaves 0.12.
        _emitDebt += EmissionRate * seconds;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            // The debt is paid even when the pool is full, so no backlog pours out once slots free
            // up.
            if (_count < _max) Spawn();
        }
    }

    /// <summary>
    /// Callers must first ensure the pool exists and _count is below _max. Slots are reused, so
    /// every field has to be set here.
    /// </summary>
    private void Spawn()
    {
        var r = Random;
        ref var p = ref _particles[_count++];
        // Direction 90 with spread 60 gives angles from 60 to 120 degrees.
        float angle = (Direction + r.Range(-Spread * 0.5f, Spread * 0.5f)) * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        Vector2 origin = SimulateInWorldSpace ? new Vector2(Transform.Position.X, Transform.Position.Y) : Vector2.Zero;
        if (ShapeRadius > 0f)
        {
            float a = r.Range(0f, MathF.PI * 2f);
            // The square root spreads starts evenly over the disc: a draw of 0.25 lands at half
            // the radius, which encloses a quarter of the area.
            float d = ShapeRadius * MathF.Sqrt(r.Value);
            origin += new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d);
        }
        p.Position = origin;
        p.Velocity = dir * Draw(StartSpeed);
        p.Age = 0f;
        p.Life = MathF.Max(Draw(StartLifetime), 0.0001f);
        p.Size = Draw(StartSize);
    }

    /// <summary>
    /// A range with equal ends takes nothing from the generator, so it does not shift later draws.
    /// </summary>
    private float Draw(FloatRange range) => range.Min == range.Max ? range.Min : Random.Range(range.Min, range.Max);

    private void EnsurePool()
    {
        // Changing MaxParticles empties both array and count, so the new pool is made here on next
        // use without losing living particles.
        if (_particles.Length != _max) _particles = new Particle[_max];
    }
}
