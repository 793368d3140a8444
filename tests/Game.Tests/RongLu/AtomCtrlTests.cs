/*
 * Tests the flying atom: its power and critical hits, its movement and bounces, merging, the cards
 * and chests it carries, and its return to the pool. The constructor activates the field and
 * switches off its modules except the launcher, so only objects a test adds get in the way. Spawn
 * takes atoms from the field's pool, Host advances time and physics, and the results are read from
 * the atom itself or from the events the scene has recorded. Merge tests must first let atoms grow
 * old enough, which Age does.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Physics;
using Engine.Randomness;
using Engine.Scene;
using Game.Tests.DDD;
using TavrixFrameworkV3;

namespace Game.Tests.RongLu;

public class AtomCtrlTests : WorldDataTestBase
{
    private readonly FieldScene _scene;

    public AtomCtrlTests()
    {
        _scene = Own(new FieldScene(Host));
        _scene.Field.SceneObject.SetActive(true);
        // Room to fly: the scene's own reefs and booster stay out of the way.
        foreach (var m in _scene.Field.rongLuObjBases)
            if (m is not FaSheCtrl) m.SceneObject.SetActive(false);
    }

    /// <summary>An atom from the pool, set up as the launcher does, flying along <paramref name="dir"/>.</summary>
    private AtomCtrl Spawn(Vector2 at, Vector2 dir, int power = 1, float speed = 15)
    {
        // The pool may hand back a used atom, so Reset comes before the values of the new life are
        // written.
        var atom = (AtomCtrl)_scene.Contaner.GetNewUnit("AtomCtrl", UnitForce.G1, _scene.Field.Transform, new Vector3(at, 0));
        atom.Reset();
        // The cap is set before the power because assigning Power clamps to the current MaxPower.
        atom.MaxPower = 99999;
        atom.Power = power;
        atom.Direct = dir;
        atom.speed = speed;
        atom.maxDamageCount = 1;
        return atom;
    }

    /// <summary>Lets the real clock age atoms past the merge guard.</summary>
    private void Age(double seconds) => Host.Frames((int)Math.Ceiling(seconds * 60), 1.0 / 60);

    /// <summary>
    /// The label changes at 99 itself, while the stored number stays exact: 98 reads "98", 99 reads
    /// "99+" and is still stored as 99. Clamping works at both ends, so 150 under a cap of 10
    /// becomes 10 and -5 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(150, 10, 10, "10")]
    [InlineData(150, 100000, 150, "99+")]
    [InlineData(98, 100000, 98, "98")]
    [InlineData(99, 100000, 99, "99+")]
    [InlineData(-5, 10, 0, "0")]
    public void Power_is_clamped_and_written_with_99_plus(int value, int max, int stored, string text)
    {
        var atom = Spawn(Vector2.Zero, Vector2.UnitY);
        atom.MaxPower = max;
        atom.Power = value;
        Assert.Equal((stored, text), (atom.power, atom.txtPower!.Text));
    }

    /// <summary>
    /// The rate is in percent and the draw is a fraction: 0.05 percent equals 0.0005, so a draw of
    /// 0.0004 hits and 0.0006 misses. With a rate of zero the scripted value must remain unused,
    /// since an extra draw would shift later results from the same random source.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.0004f, false, 1)]
    [InlineData(0.05f, 0.0004f, true, 0)]
    [InlineData(0.05f, 0.0006f, false, 0)]
    public void Critical_hits_draw_a_percent_and_a_zero_rate_draws_nothing(float rate, float draw, bool crit, int left)
    {
        var script = new ScriptedRandomSource().Values(draw);
        GameRandom.UseShared(script);
        var atom = Spawn(Vector2.Zero, Vector2.UnitY);
        atom.critRate = rate;
        Assert.Equal(crit, atom.IsHitCritRate());
        Assert.Equal(left, script.RemainingValues);
    }

    [Fact]
    public void An_empty_atom_dies_on_its_last_hit_but_one_carrying_a_card_never_does()
    {
        // Spawn sets maxDamageCount to 1, so a single hit uses the atom up.
        var empty = Spawn(Vector2.Zero, Vector2.UnitY);
        empty.OnHitAndDamage();
        Assert.True(empty.deadPending);
        Assert.Single(_scene.Heard(Evts.AtomDead));

        var carrier = Spawn(new Vector2(2, 0), Vector2.UnitY);
        // One card is enough to keep the atom alive, even through five hits against a limit of
        // one.
        carrier.TakeFish(FishType.Soldier, Suits.Clubs, 3, false);
        for (var i = 0; i < 5; i++) carrier.OnHitAndDamage();
        Assert.False(carrier.deadPending);
    }

    [Fact]
    public void An_atom_keeps_its_speed_and_never_leaves_the_screen_over_many_steps()
    {
        // 240 frames of 1/60 s at speed 15 make a path of 60 units, about 57 of them sideways.
        // Across a width of 10.8 that forces at least five turns, and the slight downward slope
        // brings in the bottom edge as well.
        var atom = Spawn(new Vector2(0, -2), Vector2.Normalize(new Vector2(0.95f, -0.31f)), speed: 15);
        var bounces = 0;
        for (var f = 0; f < 240; f++)
        {
            Host.Frame(1.0 / 60);
            var p = atom.Transform.Position;
            Assert.InRange(p.X, -5.4f, 5.4f);
            Assert.InRange(p.Y, -9.6f, 9.6f);
            // The body's velocity is not checked in the first frame or during recovery, while the
            // direction must have unit length in every frame.
            if (f > 0 && !atom.isRecovering) Assert.Equal(15f, atom.rig2D!.Velocity.Length(), 2);
            Assert.Equal(1f, atom.dir.Length(), 4);
        }
        bounces = _scene.Heard(Evts.AtomChangeDirect).Count;
        Assert.True(bounces >= 5, "bounced " + bounces + " times");
        Assert.True(atom.dir.Y > 0, "came back up off the bottom");
        Assert.False(atom.deadPending);
    }

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(0.6f, 3f)]
    [InlineData(-0.3f, 6.5f)]
    public void An_atom_rising_to_the_top_border_bounces_off_its_lower_edge_where_the_aim_line_turns(float dx, float y)
    {
        // The run's timer fills the screen above the border: an atom turning at the screen's own edge was lost first.
        var atom = Spawn(new Vector2(0, y), Vector2.Normalize(new Vector2(dx, 1)));
        float highest = y;
        // Stops at the first downward turn, or after 60 frames if none comes. The highest point
        // seen on the way is what must stay at or below AtomCeiling.
        for (var f = 0; f < 60 && atom.dir.Y > 0; f++)
        {
            Host.Frame(1.0 / 60);
            highest = MathF.Max(highest, atom.Transform.Position.Y);
        }
        Assert.False(atom.deadPending);
        Assert.True(atom.dir.Y < 0, "turned down");
        Assert.InRange(highest, y, RongLuFieldLayout.AtomCeiling);
    }

    [Fact]
    public void An_atom_off_the_screen_is_put_back_on_the_edge_and_turned_inward()
    {
        // Starts at 6.5, outside the half width of 5.4, and flies further out. Recovery is logged
        // in the first frame, and three frames later the atom must be inside, reversed and out of
        // the recovering state.
        var atom = Spawn(new Vector2(6.5f, 0), Vector2.UnitX);
        Host.Frame();
        Assert.Contains(LinesOf(LogType.Log), l => l.StartsWith("[屏幕外恢复] 原位置:", StringComparison.Ordinal));
        Host.Frames(3);
        Assert.True(atom.Transform.Position.X < 5.4f);
        Assert.Equal(new Vector2(-1, 0), atom.dir);
        Assert.False(atom.isRecovering);
    }

    [Fact]
    public void A_head_on_reef_reflects_the_atom_and_a_pass_through_tag_does_not()
    {
        // The box is 0.6 high around y -4, so its top lies at -3.7. The atom's centre must still
        // be above that when it has turned.
        var reef = new SceneObject("reef") { Layer = PhysicsLayers.Obstacles };
        reef.Transform.Position = new Vector3(0, -4, 0);
        reef.AddComponent<BoxCollider2D>().Size = new Vector2(3, 0.6f);
        var atom = Spawn(new Vector2(0, -1), -Vector2.UnitY);
        Assert.True(Host.RunUntil(() => atom.dir.Y > 0, 60));
        Assert.Equal(0f, atom.dir.X, 4);
        Assert.True(atom.Transform.Position.Y > -3.7f);

        // Only the tag changes. The second atom at x 1 still flies straight at the box, which
        // reaches 1.5 to either side, yet keeps heading down.
        reef.Tag = "Receiver";
        var second = Spawn(new Vector2(1, -1), -Vector2.UnitY);
        Host.Frames(20);
        Assert.True(second.dir.Y < 0);
    }

    [Fact]
    public void With_rebound_contacts_an_atom_bounces_away_from_a_fish()
    {
        // The fish centre lies 0.4 to the right of the atom's path, so the contact pushes up and
        // to the left. That is why a negative X proves a bounce off the round shape and not a
        // plain vertical flip.
        var fish = new SceneObject("fish") { Layer = PhysicsLayers.G2, Tag = "Fish" };
        fish.Transform.Position = new Vector3(0.4f, -4, 0);
        var c = fish.AddComponent<CircleCollider2D>();
        c.Radius = 0.6f;
        c.IsTrigger = true;
        var atom = Spawn(new Vector2(0, -1), -Vector2.UnitY);
        // The fish is a trigger, so physics alone would not turn the atom; with collisionType 1
        // the atom reflects itself.
        atom.collisionType = 1;
        Assert.True(Host.RunUntil(() => atom.dir.Y > 0, 60));
        Assert.True(atom.dir.X < 0, "turned away from the fish centre");
    }

    [Fact]
    public void Young_atoms_do_not_merge_and_an_older_ones_request_does()
    {
        // Both atoms are new here, so the first request is refused and neither changes.
        var a = Spawn(new Vector2(-2, 0), Vector2.UnitY, power: 4);
        var b = Spawn(new Vector2(2, 0), Vector2.UnitY, power: 2);
        Assert.False(a.TiggerAtom(b));
        Age(0.15);
        // The asking atom's own age counts: c is new and is refused although a is already old
        // enough.
        var c = Spawn(new Vector2(0, 2), Vector2.UnitY, power: 1);
        Assert.False(c.TiggerAtom(a));
        Assert.True(a.TiggerAtom(b));
        // b is already marked dead by the merge, so asking in the other direction must not merge
        // the pair a second time.
        Assert.False(b.TiggerAtom(a));
        // The key joins both uuids in ordinal order, smaller first, so the pair has one key
        // whichever atom asks.
        Assert.Equal(new[] { string.CompareOrdinal(a.uuid, b.uuid) <= 0 ? a.uuid + b.uuid : b.uuid + a.uuid }, GameMgr.MergedAtomComputing);
        // The survivor's power is doubled, not summed: 4 and 2 give 8 and not 6. The event's text
        // carries the same factor.
        Assert.Equal(8, a.power);
        Assert.True(b.deadPending);
        Assert.Single(_scene.Heard(Evts.AtomMerge));
        Assert.Equal("伤害×2", _scene.Heard(Evts.AtomMerge)[0].Value);
        Assert.Same(a.SceneObject, _scene.Heard(Evts.AtomMerge)[0].From);
    }

    [Fact]
    public void Young_atoms_meeting_head_on_bounce_off_each_other_like_off_a_reef()
    {
        // The atoms start 1.6 apart and close at 30 units per second, so they meet within the six
        // frames allowed, while both are still too young to merge. Both must turn, and powers and
        // lives stay as they were.
        var a = Spawn(new Vector2(0, -1), -Vector2.UnitY, power: 3);
        var b = Spawn(new Vector2(0, -2.6f), Vector2.UnitY, power: 2);
        Assert.True(Host.RunUntil(() => a.dir.Y > 0, 6, 1.0 / 60), "the upper atom turned back within the merge guard");
        Host.Frame(1.0 / 60);
        Assert.Equal((0f, -1f), (b.dir.X, b.dir.Y));
        Assert.Equal((3, 2), (a.power, b.power));
        Assert.False(a.IsDead() || b.IsDead());
        Assert.Empty(_scene.Heard(Evts.AtomMerge));
        Host.Frames(10, 1.0 / 60);
        Assert.True(a.Transform.Position.Y - b.Transform.Position.Y > 1f, "they fly apart");
    }

    [Fact]
    public void The_survivor_of_a_merge_keeps_its_line()
    {
        // Spawned without a direction, so both stay in place while they age.
        var a = Spawn(new Vector2(-1, -4), Vector2.Zero, power: 4);
        var b = Spawn(new Vector2(0, -5), Vector2.Zero, power: 2);
        Age(0.15);
        // Now both are aimed at the point (0, -4), one unit away from each, and collide there. The
        // stronger one survives and must not be deflected by the contact.
        a.Direct = Vector2.UnitX;
        b.Direct = Vector2.UnitY;
        Assert.True(Host.RunUntil(() => b.deadPending, 20, 1.0 / 60));
        Assert.Equal(8, a.power);
        Assert.Equal(Vector2.UnitX, a.dir);
        var x = a.Transform.Position.X;
        // Five frames at speed 15 cover 1.25 units, so more than 1 shows that the survivor kept
        // its speed as well as its line.
        Host.Frames(5, 1.0 / 60);
        Assert.Equal(Vector2.UnitX, a.dir);
        Assert.True(a.Transform.Position.X > x + 1f);
    }

    [Fact]
    public void At_equal_power_the_later_atom_survives_with_the_slower_speed_and_the_losers_cards()
    {
        // The earlier atom is the faster loser in cards only: it brings two cards, the elite look,
        // a chest and the lower speed of 12, so what passes on can be told apart from what does
        // not.
        var early = Spawn(new Vector2(-2, 0), Vector2.UnitY, power: 4, speed: 12);
        early.TakeFish(FishType.Soldier, Suits.Hearts, 2, false);
        early.TakeFish(FishType.Elite, Suits.Hearts, 3, false);
        early.TreasureTakes.Add(new TreasureLootTO());
        Age(0.05);
        var late = Spawn(new Vector2(2, 0), Vector2.UnitY, power: 4, speed: 15);
        late.TakeFish(FishType.Soldier, Suits.Spades, 1, false);
        Age(0.15);
        var harpoons = _scene.Heard(Evts.FishGetedByHarpoon).Count;

        // The earlier atom asks, yet at equal power the later one survives. It doubles 4 to 8,
        // takes the lower of speeds 12 and 15, and adds two cards to its own one.
        Assert.True(early.TiggerAtom(late));
        Assert.Equal((8, 12f), (late.power, late.speed));
        Assert.Equal(3, late.FishTakes.Count);
        // Chests do not pass to the survivor, unlike fish cards.
        Assert.Empty(late.TreasureTakes);
        // Cards that change hands in a merge must not be announced as new catches, or listeners
        // would count them twice.
        Assert.Equal(harpoons, _scene.Heard(Evts.FishGetedByHarpoon).Count);
        Assert.Equal(AtomViewType.EliteFishGet, late.GetViewType());
    }

    [Fact]
    public void A_merge_loser_cannot_merge_again_in_the_same_frame()
    {
        var a = Spawn(new Vector2(-2, 0), Vector2.UnitY, power: 4);
        var b = Spawn(new Vector2(2, 0), Vector2.UnitY, power: 2);
        var c = Spawn(new Vector2(0, 2), Vector2.UnitY, power: 1);
        b.TakeFish(FishType.Soldier, Suits.Clubs, 1, false);
        Age(0.15);
        // b loses here and its card goes to a. For the rest of the frame b can neither be absorbed
        // by c nor absorb c; otherwise the card would be handed on twice and a second death
        // announced.
        Assert.True(a.TiggerAtom(b));
        Assert.False(c.TiggerAtom(b));
        Assert.False(b.TiggerAtom(c));
        Assert.Single(a.FishTakes);
        Assert.Empty(c.FishTakes);
        Assert.Single(_scene.Heard(Evts.AtomDead));
    }

    [Fact]
    public void A_self_delivering_atom_hands_in_at_once_and_takes_nothing_more()
    {
        var atom = Spawn(Vector2.Zero, Vector2.UnitY);
        atom.autoDisappear = true;
        // With autoDisappear set, the first card already triggers the delivery and the death. The
        // second is ignored, so each of the three events is heard once and one card is held.
        atom.TakeFish(FishType.Soldier, Suits.Clubs, 1, false);
        atom.TakeFish(FishType.Soldier, Suits.Clubs, 2, false);
        var remote = Assert.Single(_scene.Heard(Evts.RemoteReceive));
        Assert.Same(atom, remote.Data[0]);
        Assert.Single(atom.FishTakes);
        Assert.Single(_scene.Heard(Evts.AtomDead));
        Assert.Single(_scene.Heard(Evts.FishGetedByHarpoon));
    }

    [Fact]
    public void A_chest_is_announced_before_it_is_carried()
    {
        var atom = Spawn(Vector2.Zero, Vector2.UnitY);
        // Starts at -1 so that an announcement that never comes cannot be mistaken for one made
        // while the atom held zero chests.
        var countAtAnnounce = -1;
        _scene.Bus.OnSeen = s => { if (s.Name == Evts.TreasureLootGeted) countAtAnnounce = atom.TreasureTakes.Count; };
        atom.TakeTreasureLoot(3);
        Assert.Equal(0, countAtAnnounce);
        Assert.Equal(3, Assert.Single(atom.TreasureTakes).lv);
        Assert.Equal(AtomViewType.TreasureGet, atom.GetViewType());
        Assert.False(atom.txtPower!.SceneObject.ActiveSelf);
        Assert.Equal("宝藏!Get!", _scene.Heard(Evts.TreasureLootGeted)[0].Value);
    }

    [Fact]
    public void The_elite_look_stays_when_a_boss_card_follows_and_happy_time_turns_plain_atoms_into_diamonds()
    {
        var atom = Spawn(Vector2.Zero, Vector2.UnitY);
        atom.TakeFish(FishType.Elite, Suits.Clubs, 1, false);
        // The later boss card does not replace the elite look.
        atom.TakeFish(FishType.Boss, Suits.Eye, 1, false);
        Assert.Equal(AtomViewType.EliteFishGet, atom.GetViewType());
        var plain = Spawn(new Vector2(1, 0), Vector2.UnitY);
        // Only an atom still in its plain look changes to the diamond. The view objects are
        // indexed by the numeric value of AtomViewType, so the enum order and that array must
        // agree.
        MsgHelperFunc.Broadcast_FishAllDone(3);
        Assert.Equal(AtomViewType.DiamondGet, plain.GetViewType());
        Assert.Equal(AtomViewType.EliteFishGet, atom.GetViewType());
        Assert.True(plain.mAtomView!.atomViews[(int)AtomViewType.DiamondGet]!.ActiveSelf);
    }

    [Fact]
    public void The_field_returning_to_editing_kills_every_atom()
    {
        var a = Spawn(Vector2.Zero, Vector2.UnitY);
        // The death is marked at once, but the object leaves the scene only in the following
        // frames. By then its cards are gone and its look is back to Damage, ready for the next
        // life.
        _scene.Field.SetStatus(RongLuStatus.Editing, null);
        Assert.True(a.deadPending);
        Host.Frames(3);
        Assert.False(a.SceneObject.ActiveInHierarchy);
        Assert.Empty(a.FishTakes);
        Assert.Equal(AtomViewType.Damage, a.GetViewType());
    }

    // A pooled atom keeps its body, helper and parts from life to life; nothing else of its last life may stay.
    [Fact]
    public void An_atom_back_from_the_pool_starts_afresh_and_flies_its_new_line_on_the_body_it_kept()
    {
        var atom = Spawn(Vector2.Zero, Vector2.UnitX, power: 3);
        Host.Frames(10);
        atom.TakeFish(FishType.Elite, Suits.Clubs, 2, false);
        // Keeps references to the parts of the first life so that the second can be shown to reuse
        // them.
        var (body, helper) = (atom.rig2D, atom.reflectionHelper!);
        Assert.NotEmpty(helper.lastValidPositions);
        atom.Dead(0);
        Host.Frames(3);
        Assert.False(atom.SceneObject.ActiveInHierarchy);

        var again = Spawn(new Vector2(1, -2), -Vector2.UnitY);
        Assert.Same(atom, again);
        Assert.Same(body, again.rig2D);
        Assert.Same(helper, again.reflectionHelper);
        Assert.Equal((0, false, false, null), (again.FishTakes.Count, again.deadPending, again.IsDead(), again.Hiting));
        Assert.Equal((AtomViewType.Damage, "1"), (again.GetViewType(), again.txtPower!.Text));
        // Positions are stored by instance id, and a pooled object keeps its id. A leftover entry
        // would therefore be read as a position of the new life.
        Assert.False(helper.lastValidPositions.ContainsKey(again.SceneObject.InstanceId));
        Host.Frames(5);
        var p = again.Transform.Position;
        Assert.InRange(p.X, 0.99f, 1.01f);
        Assert.InRange(p.Y, -3.5f, -2.5f);
        // Compared exactly: no velocity from the earlier flight to the right may remain on the
        // reused body.
        Assert.Equal(-Vector2.UnitY * 15, again.rig2D!.Velocity);
    }
}
