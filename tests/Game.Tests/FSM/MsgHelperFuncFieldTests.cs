/*
 * Checks the messages MsgHelperFunc sends about atoms, catches, launchers and rays. The
 * constructor attaches a recorder to the bus and places one atom; a test calls the senders and
 * then reads the records by index, in the order of the calls. What matters is which slot holds
 * which object, since listeners read the slots by position.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Game.Tests.FSM;

public class MsgHelperFuncFieldTests : EngineTest
{
    private readonly BusRecorder _rec;
    private readonly AtomCtrl _atom;

    public MsgHelperFuncFieldTests()
    {
        // The tests index the records from zero, so nothing in this set-up may send a message of
        // its own.
        _rec = BusRecorder.Attach();
        var o = new SceneObject("atom");
        // Three different coordinates, so that swapped axes or a position left at the origin would
        // show.
        o.Transform.Position = new Vector3(1, 2, 3);
        _atom = o.AddComponent<AtomCtrl>();
    }

    private static SceneObject At(string name, Vector3 p)
    {
        var o = new SceneObject(name);
        o.Transform.Position = p;
        return o;
    }

    [Fact]
    public void Atom_messages_carry_the_atom_and_its_place()
    {
        MsgHelperFunc.Atom_DirectionChange(_atom);
        MsgHelperFunc.Atom_Dead(_atom);
        MsgHelperFunc.Broadcast_RemoteReceive(_atom);
        MsgHelperFunc.AtomDeadByStay();

        var turn = _rec.All[0];
        // The casts to object give both tuples the same type; elements are then compared with
        // Equals, so a boxed number or vector matches by value.
        Assert.Equal((Evts.AtomChangeDirect, (object?)_atom, (object?)_atom.SceneObject), (turn.Name, turn.Data[0], turn.From));
        Assert.Equal(new Vector3(1, 2, 3), turn.Pos);
        var dead = _rec.All[1];
        // Unlike the turn message, the one for a death leaves the first data slot null and carries
        // 0 as its value.
        Assert.Equal((Evts.AtomDead, (object?)0, (object?)null), (dead.Name, dead.Value, dead.Data[0]));
        Assert.Equal((Evts.RemoteReceive, (object?)_atom), (_rec.All[2].Name, _rec.All[2].Data[0]));
        Assert.Equal(Evts.AtomDeadByStay, _rec.All[3].Name);
        Assert.All(_rec.All, s => Assert.Equal(EventBus.DefaultTopic, s.Topic));
    }

    [Fact]
    public void A_merge_names_only_the_survivor()
    {
        var other = new SceneObject("b").AddComponent<AtomCtrl>();
        // The same object fills the second and third arguments, so this test does not tell which
        // of them becomes the sender. The first atom appears in none of the checked slots.
        MsgHelperFunc.Atom_Merged(_atom, other, other);
        var s = _rec.Single();
        Assert.Equal((Evts.AtomMerge, (object?)other.SceneObject, (object?)"伤害×2"), (s.Name, s.From, s.Value));
        Assert.All(s.Data, d => Assert.Null(d));
    }

    [Fact]
    public void Takes_carry_the_catch_the_atom_and_the_atoms_feedback()
    {
        var card = new FishCardGetByHarpoonTO(Suits.Hearts, 4, FishType.Elite);
        var loot = new TreasureLootTO();
        MsgHelperFunc.FishGetedByHarpoon(card, _atom);
        MsgHelperFunc.TreasureLootGeted(loot, _atom);

        var fish = _rec.All[0];
        Assert.Equal((Evts.FishGetedByHarpoon, (object?)card, (object?)_atom, (object?)"灵魂吸收!"), (fish.Name, fish.Data[0], fish.Data[1], fish.Value));
        // The catch message refers to the atom's own Transform, so a listener can follow the atom
        // as it moves.
        Assert.Same(_atom.Transform, fish.Transform);
        var chest = _rec.All[1];
        Assert.Equal((Evts.TreasureLootGeted, (object?)loot, (object?)_atom, (object?)"宝藏!Get!"), (chest.Name, chest.Data[0], chest.Data[1], chest.Value));
        Assert.Equal(new Vector3(1, 2, 3), chest.Pos);
    }

    [Fact]
    public void Launcher_and_line_messages_carry_their_objects()
    {
        var launcherObj = At("launcher", new Vector3(0, 5, 0));
        var launcher = launcherObj.AddComponent<FaSheCtrl>();
        var receiver = At("receiver", new Vector3(3, 4, 0));
        MsgHelperFunc.Atom_Fashe(_atom, launcher);
        MsgHelperFunc.Atom_RayHitReceiver(receiver);
        MsgHelperFunc.Broadcast_LastXSecond(5);

        var shot = _rec.All[0];
        // The atom travels as data, but sender and position are the launcher's: (0, 5, 0), not the
        // atom's (1, 2, 3).
        Assert.Equal((Evts.AtomFaShe, (object?)_atom, (object?)launcherObj), (shot.Name, shot.Data[0], shot.From));
        Assert.Equal(new Vector3(0, 5, 0), shot.Pos);
        var ray = _rec.All[1];
        Assert.Equal((Evts.Ray2Revicer, (object?)receiver, (object?)new Vector3(3, 4, 0)), (ray.Name, ray.From, ray.Pos));
        Assert.Equal((Evts.LastXSecond, (object?)5), (_rec.All[2].Name, _rec.All[2].Data[0]));
    }
}
