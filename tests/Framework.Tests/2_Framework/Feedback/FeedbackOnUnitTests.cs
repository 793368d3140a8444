/*
 * Tests how feedback components and brains on a unit's root and child objects are bound to that
 * unit. The constructor registers a template with one FeedbackCfg on the root and another on a
 * child beside a TestBrain, then loads a pool of it and a recording sound manager. Clip names such
 * as "root:hit" carry the place and the event, so the recorded list shows which component answered
 * and in what order.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Scene;
using Framework.Tests.Framework.AI;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.Feedback;

/// <summary>A brain that records what its unit told it.</summary>
public sealed class TestBrain : AIBrain
{
    public readonly List<int> Changes = new();
    public int Updates;
    public override void OnAIStatusChange(int status) => Changes.Add(status);
    /// <summary>
    /// Just the number of calls is kept; the status passed in is ignored.
    /// </summary>
    public override void OnStatusUpdate(int status) => Updates++;
    public override void OnUpdatePerSecond() { }
}

public class FeedbackOnUnitTests : UnitTestBase
{
    private const string LoudPath = "Prefabs/Test/Loud";
    private readonly RecordingSoundMgr _sound;

    public FeedbackOnUnitTests()
    {
        // The template has to be registered before LoadPools runs, since the pool's copies are
        // built from this path.
        Templates.Register(LoudPath, p =>
        {
            var o = BuildUnit<TestUnit>("Loud", p, 100);
            o.AddComponent<FeedbackCfg>().cfg = Rows("root");
            var child = new SceneObject("child", o.Transform);
            child.AddComponent<FeedbackCfg>().cfg = Rows("child");
            child.AddComponent<TestBrain>();
            return o;
        });
        // Two copies cover the attacker and the victim that the hit test needs at the same time.
        LoadPools("[{\"name\":\"Loud\",\"size\":2,\"path\":\"" + LoudPath + "\"}]");
        _sound = new SceneObject("Sound").AddComponent<RecordingSoundMgr>();
        _sound.Init(null, null);
    }

    /// <summary>
    /// Both places get a row for the hit and one for the death, so a silent component can't be
    /// explained by a missing row.
    /// </summary>
    private static FeedbackCfgItem[] Rows(string who) =>
    [
        new() { evt = Evts.MsgStr_UnitHit, action = FeedbackAction.Sound, mAudioClip = new AudioClip(who + ":hit", new float[1]) },
        new() { evt = Evts.MsgStr_UnitDead, action = FeedbackAction.Sound, mAudioClip = new AudioClip(who + ":dead", new float[1]) },
    ];

    private IUnit Spawn() => (IUnit)Contaner.GetNewUnit("Loud", UnitForce.G3, null, Vector3.Zero);

    [Fact]
    public void A_child_feedback_answers_its_units_hits_but_only_the_root_one_answers_its_death()
    {
        var unit = Spawn();
        var victim = Spawn();
        Assert.Equal(2, unit.mFeedbackCfg.Length);
        Assert.All(unit.mFeedbackCfg, f => Assert.Same(unit, f.unit));

        // The victim comes from the same template and has the same clip names, so exactly two
        // plays means that the unit dealing the hit answers and the one being hurt stays quiet.
        unit.damageOnHit!.Hurt(victim.killable, Vector2.Zero);
        Assert.Equal(new[] { "root:hit", "child:hit" }, _sound.Played.ConvertAll(p => p.Clip));

        _sound.Played.Clear();
        unit.BroadcastDead(null);
        // The child has a "child:dead" row as well; it is left out because the component doesn't
        // sit on the unit's root.
        Assert.Equal(new[] { "root:dead" }, _sound.Played.ConvertAll(p => p.Clip));
    }

    [Fact]
    public void Feedback_parts_and_brains_take_the_units_force()
    {
        var unit = Spawn();
        Assert.All(unit.mFeedbackCfg, f => Assert.Equal(UnitForce.G3, f.force));
        // A change of force after the spawn must reach the parts already bound to the unit, not
        // just those set up at spawn time.
        unit.SetForce(UnitForce.G4);
        Assert.All(unit.mFeedbackCfg, f => Assert.Equal(UnitForce.G4, f.force));

        var brain = Assert.Single(unit.brain);
        Assert.Same(unit, brain.unit);
        Assert.Equal(UnitForce.G4, brain.teamForce);
        // The brain is driven by hand and no frame runs, so one status change and one update give
        // exactly one entry in each record.
        brain.SetAIStatus(3);
        brain.OnUpdate();
        Assert.Equal(new[] { 3 }, ((TestBrain)brain).Changes);
        Assert.Equal(1, ((TestBrain)brain).Updates);
    }
}
