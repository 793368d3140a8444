/*
 * Announces what happens to atoms in the fishing field, such as a launch, a turn, a merge or a
 * death, with one bus message per event. Each method asks NewFieldMsg for a message, fills its
 * payload and feedback slots and hands it to SendField. A null from NewFieldMsg means that there
 * is no bus or that nobody hears the event, and the method then ends without touching its
 * arguments. The private helpers also serve the messages about fish, treasure and the receiver.
 */
using System.Numerics;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The fishing field's messages.</summary>
public static partial class MsgHelperFunc
{
    public static void Broadcast_LastXSecond(int leftTime)
    {
        var msg = NewFieldMsg(Evts.LastXSecond);
        if (msg == null) return;
        msg.dataObj_0 = leftTime;
        SendField(msg);
    }

    /// <summary>
    /// Sets the feedback object and position but not feedback_transform, which only the methods
    /// going through FieldFeedback fill.
    /// </summary>
    public static void Atom_RayHitReceiver(SceneObject hitObject)
    {
        var msg = NewFieldMsg(Evts.Ray2Revicer);
        if (msg == null) return;
        msg.feedback_from = hitObject;
        msg.feedback_pos = hitObject.Transform.Position;
        SendField(msg);
    }

    public static void Atom_DirectionChange(AtomCtrl atom)
    {
        var msg = NewFieldMsg(Evts.AtomChangeDirect);
        if (msg == null) return;
        msg.dataObj_0 = atom;
        msg.feedback_from = atom.SceneObject;
        msg.feedback_pos = atom.Transform.Position;
        SendField(msg);
    }

    public static void AtomDeadByStay()
    {
        var msg = NewFieldMsg(Evts.AtomDeadByStay);
        if (msg != null) SendField(msg);
    }

    /// <summary>
    /// Boxed(0) hands out the shared object for zero, so a death allocates nothing for its value.
    /// </summary>
    public static void Atom_Dead(AtomCtrl atomCtrl)
    {
        var msg = NewFieldMsg(Evts.AtomDead);
        if (msg == null) return;
        msg.feedback_from = atomCtrl.SceneObject;
        msg.feedback_pos = atomCtrl.Transform.Position;
        msg.feedback_value = Boxed(0);
        SendField(msg);
    }

    /// <summary>
    /// MergedAtom calls this after it has doubled the winner's power, which is what the text
    /// announces. The feedback points at the winner because the loser is already marked to die.
    /// </summary>
    public static void Atom_Merged(AtomCtrl a, AtomCtrl b, AtomCtrl win)
    {
        var msg = NewFieldMsg(Evts.AtomMerge);
        if (msg == null) return;
        msg.feedback_from = win.SceneObject;
        msg.feedback_pos = win.Transform.Position;
        msg.feedback_value = "伤害×2";
        SendField(msg);
    }

    public static void FishGetedByHarpoon(FishCardGetByHarpoonTO info, AtomCtrl atomCtrl)
    {
        var msg = NewFieldMsg(Evts.FishGetedByHarpoon);
        if (msg == null) return;
        msg.dataObj_0 = info;
        msg.dataObj_1 = atomCtrl;
        FieldFeedback(msg, atomCtrl.Transform, "灵魂吸收!");
        SendField(msg);
    }

    public static void Broadcast_RemoteReceive(AtomCtrl atomCtrl)
    {
        var msg = NewFieldMsg(Evts.RemoteReceive);
        if (msg == null) return;
        msg.dataObj_0 = atomCtrl;
        SendField(msg);
    }

    /// <summary>
    /// The atom travels in dataObj_0 while the feedback position is that of faSheCtrl, so an effect
    /// placed there appears at the launch point.
    /// </summary>
    public static void Atom_Fashe(AtomCtrl atomCtrl, FaSheCtrl faSheCtrl)
    {
        var msg = NewFieldMsg(Evts.AtomFaShe);
        if (msg == null) return;
        msg.dataObj_0 = atomCtrl;
        msg.feedback_from = faSheCtrl.SceneObject;
        msg.feedback_pos = faSheCtrl.Transform.Position;
        SendField(msg);
    }

    public static void TreasureLootGeted(TreasureLootTO to, AtomCtrl atomCtrl)
    {
        var msg = NewFieldMsg(Evts.TreasureLootGeted);
        if (msg == null) return;
        msg.dataObj_0 = to;
        msg.dataObj_1 = atomCtrl;
        FieldFeedback(msg, atomCtrl.Transform, "宝藏!Get!");
        SendField(msg);
    }

    /// <summary>The feedback slots of an object: its scene object, its world position and its transform.</summary>
    private static void FieldFeedback(BusMsg msg, Transform of, object? value)
    {
        msg.feedback_from = of.SceneObject;
        msg.feedback_pos = of.Position;
        msg.feedback_transform = of;
        msg.feedback_value = value;
    }

    // Sent only when the bus exists, and built only when somebody hears it: the field sends a few of these for
    // every atom launched, turned and merged.
    private static BusMsg? NewFieldMsg(Evts evt, object? key = null)
    {
        // FishByHit passes its fish as the key to narrow the listener check; the other senders
        // leave it null.
        var bus = EventBus.instance;
        return bus != null && bus.Hears(evt, EventBus.DefaultTopic, key) ? bus.GetNewMsg(evt) : null;
    }

    /// <summary>
    /// Pass only a message that NewFieldMsg returned: the bus is dereferenced without a check here,
    /// and a non-null message is the evidence that it exists.
    /// </summary>
    private static void SendField(BusMsg msg) => EventBus.instance!.broadcast(msg, EventBus.DefaultTopic);
}
