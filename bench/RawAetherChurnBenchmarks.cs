using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Bench;

/// <summary>
/// The second floor for <see cref="FieldBenchmarks"/>: the bodies and steps of
/// <see cref="RawAetherFieldBenchmarks"/> (which has no churn: its atoms fly the whole minute) plus the churn the
/// field's merge rule makes, done with the physics library alone. The library reports the contacts that begin
/// and end; after each step the begun ones are taken in turn as the field's atoms take them: an atom heeds one
/// touch at a time (a fish or another atom, until that contact ends), and when an atom older than 0.1 s heeds a
/// touch by another atom, the weaker of the two (the lower power; of equal powers the older) is taken out of the
/// collisions (its body switched off, which ends its contacts and takes its box out of the broad phase, as the
/// field's pool does) and fired again, as the field's benchmark fires: at a random place with a random way,
/// power 1 to 4, fully fast; the winner's power doubles. No game code runs: no messages, no units, no reports
/// to components, no pool. <see cref="Refired"/> gives the churn of the last run, beside
/// <see cref="FieldBenchmarks.Fired"/>.
/// </summary>
[MemoryDiagnoser]
public class RawAetherChurnBenchmarks
{
    private const int Steps = 3000, Free = int.MinValue;
    private const float Step = 0.02f, Young = 0.1f, Speed = 15f;
    private readonly RawAetherFieldBenchmarks _raw = new();
    private readonly List<(int A, int B)> _touches = new();
    private readonly List<int> _out = new();
    private float[] _born = Array.Empty<float>();
    private int[] _power = Array.Empty<int>();
    // What each atom heeds now: another atom's index, a fish's (as -1 - index), or Free.
    private int[] _heeds = Array.Empty<int>();
    private bool[] _taken = Array.Empty<bool>();
    private float _time;
    private Random _rnd = null!;

    [Params(60, 300)]
    public int Atoms { get; set; }

    /// <summary>Atoms taken out and fired again in the last run.</summary>
    public int Refired { get; private set; }

    [IterationSetup]
    public void Setup()
    {
        _raw.Atoms = Atoms;
        _raw.Setup();
        _rnd = new Random(12);
        _born = new float[Atoms];
        _power = new int[Atoms];
        _heeds = new int[Atoms];
        _taken = new bool[Atoms];
        for (var i = 0; i < Atoms; i++)
        {
            _raw.AtomBodies[i].Tag = i;
            _power[i] = 1 + _rnd.Next(4);
            _heeds[i] = Free;
        }
        for (var i = 0; i < _raw.TargetBodies.Count; i++) _raw.TargetBodies[i].Tag = -1 - i;
        _time = 0;
        Refired = 0;
        _touches.Clear();
        _raw.World.ContactManager.BeginContact = OnBeginContact;
        _raw.World.ContactManager.EndContact = OnEndContact;
    }

    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Body.Tag is int a && contact.FixtureB.Body.Tag is int b) _touches.Add((a, b));
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA?.Body?.Tag is not int a || contact.FixtureB?.Body?.Tag is not int b) return;
        if (a >= 0 && _heeds[a] == b) _heeds[a] = Free;
        if (b >= 0 && _heeds[b] == a) _heeds[b] = Free;
    }

    [Benchmark(Description = "60 s of the same bodies with the merge churn, in the physics library")]
    public int Churn()
    {
        for (var s = 0; s < Steps; s++)
        {
            _raw.StepOnce();
            _time += Step;
            Merge();
        }
        return Refired;
    }

    private void Merge()
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            var (a, b) = _touches[i];
            // Each side in turn, as both atoms of a contact hear of it.
            if (!Heed(a, b)) Heed(b, a);
        }
        _touches.Clear();
        for (var i = 0; i < _out.Count; i++) Fire(_out[i]);
        _out.Clear();
    }

    // The atom takes the touch if it heeds nothing yet; true when the touch merged two atoms.
    private bool Heed(int self, int other)
    {
        if (self < 0 || _taken[self] || _heeds[self] != Free) return false;
        _heeds[self] = other;
        if (other < 0 || _taken[other] || _time - _born[self] <= Young) return false;
        var selfWins = _power[self] > _power[other] || _power[self] == _power[other] && _born[self] > _born[other];
        var (win, lose) = selfWins ? (self, other) : (other, self);
        _power[win] = Math.Min(_power[win] * 2, 99999);
        _taken[lose] = true;
        _out.Add(lose);
        return true;
    }

    private void Fire(int i)
    {
        var b = _raw.AtomBodies[i];
        // Its contacts end here (and free whoever heeded it); the new ones are looked for in the next step.
        b.Enabled = false;
        var p = new Vector2(R(-5, 5), R(-9, 6));
        b.SetTransformIgnoreContacts(ref p, 0);
        var a = R(0, MathF.Tau);
        b.LinearVelocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * Speed;
        b.Enabled = true;
        _born[i] = _time;
        _power[i] = 1 + _rnd.Next(4);
        _heeds[i] = Free;
        _taken[i] = false;
        Refired++;
    }

    private float R(float a, float b) => a + (float)_rnd.NextDouble() * (b - a);
}
