/*
 * Reports hits, deaths and hand-ins of the field's fish and treasure, plus booster contacts and
 * items received. The methods share NewFieldMsg, FieldFeedback and SendField with the atom
 * messages, so nothing is built for an event that nobody hears. Hits are frequent, so their
 * numbers and texts come from two static stores, SmallNumbers and HitTexts, which live as long as
 * the process.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>The messages of the fishing field's targets, boosters, receiver and ship.</summary>
public static partial class MsgHelperFunc
{
    public static void FishDead(Fish fish, AtomCtrl? obj, int hp)
    {
        var msg = NewFieldMsg(Evts.FishDead);
        if (msg == null) return;
        // The fish's data is put into a FisnInfo only after the listener check. A death without an
        // atom leaves obj null.
        msg.dataObj_0 = new FisnInfo { id = fish.id, fishType = fish.fishType, type = fish.type, lv = fish.lv, obj = obj?.SceneObject };
        FieldFeedback(msg, fish.Transform, hp);
        SendField(msg);
    }

    public static void FishByHit(Fish fish, AtomCtrl obj, int damage)
    {
        // The fish is the key of the listener check, so a hit is built only if the bus reports a
        // listener for this event and fish.
        var msg = NewFieldMsg(Evts.FishByHit, fish);
        if (msg == null) return;
        msg.dataObj_0 = Boxed(damage);
        msg.dataObj_1 = fish;
        msg.dataObj_2 = obj;
        // Must be the same fish as the key given to NewFieldMsg, or the message would carry
        // another key than the one checked for listeners.
        msg.evtKey = fish;
        FieldFeedback(msg, fish.Transform, HitText(damage));
        SendField(msg);
    }

    // A hit's text depends on the damage only, and a field sees few different damages: each text is made once.
    private static readonly Dictionary<int, string> HitTexts = new();
    /// <summary>
    /// Bounds the cache's memory: once 4096 texts are stored, a new damage value still gets its
    /// text, but it is made again at each hit.
    /// </summary>
    private const int MaxHitTexts = 4096;

    // Hits and deaths carry small numbers as objects: each number is boxed once.
    private static readonly object[] SmallNumbers = MakeSmallNumbers(1024);

    private static object[] MakeSmallNumbers(int n)
    {
        var a = new object[n];
        for (var i = 0; i < n; i++) a[i] = i;
        return a;
    }

    /// <summary>
    /// The cast to uint covers both ends in one comparison: -1 becomes 4294967295 and fails the
    /// test like 1024 does, so both are boxed afresh, while 0 to 1023 come from the table.
    /// </summary>
    internal static object Boxed(int v) => (uint)v < (uint)SmallNumbers.Length ? SmallNumbers[v] : v;

    private static string HitText(int damage)
    {
        if (HitTexts.TryGetValue(damage, out var text)) return text;
        // A damage of 25 gives "-25"; the invariant culture keeps the cached text independent of
        // the player's locale.
        text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "-{0}", damage);
        if (HitTexts.Count < MaxHitTexts) HitTexts.Add(damage, text);
        return text;
    }

    public static void TreasureLootDead(TreasureLoot treasureLoot, AtomCtrl? atomCtrl, int v)
    {
        var msg = NewFieldMsg(Evts.TreasureLootDead);
        if (msg == null) return;
        msg.dataObj_0 = treasureLoot;
        msg.dataObj_1 = atomCtrl;
        msg.dataObj_2 = v;
        FieldFeedback(msg, treasureLoot.Transform, null);
        SendField(msg);
    }

    public static void TreasureLootHit(TreasureLoot treasureLoot, AtomCtrl atomCtrl, int damage)
    {
        var msg = NewFieldMsg(Evts.TreasureLootHit);
        if (msg == null) return;
        msg.dataObj_0 = treasureLoot;
        msg.dataObj_1 = atomCtrl;
        msg.dataObj_2 = damage;
        FieldFeedback(msg, treasureLoot.Transform, null);
        SendField(msg);
    }

    /// <summary>Sent only when the atom hands in at least one card.</summary>
    public static void Broadcast_FishGetedByJieshou(JieShouCtrl receiver, AtomCtrl atom, List<FishCardGetByHarpoonTO> fishHad)
    {
        // Tested before the bus is asked, so an empty hand-in costs nothing; the list itself must
        // not be null.
        if (fishHad.Count == 0) return;
        var msg = NewFieldMsg(Evts.FishGetedByJieshou);
        if (msg == null) return;
        msg.dataObj_0 = fishHad;
        msg.dataObj_1 = atom;
        FieldFeedback(msg, receiver.Transform, "成功捕获");
        SendField(msg);
    }

    /// <summary>Sent for every hand-in, also with an empty list.</summary>
    public static void Broadcast_TreasureLootGetedByJieshou(JieShouCtrl receiver, AtomCtrl atom, List<TreasureLootTO> list)
    {
        var msg = NewFieldMsg(Evts.TreasureLootGetedByJieshou);
        if (msg == null) return;
        msg.dataObj_0 = list;
        // The receiver is in dataObj_1 and the atom in dataObj_2, whereas the fish hand-in has its
        // atom in dataObj_1. Listeners of both events must not share slot numbers.
        msg.dataObj_1 = receiver;
        msg.dataObj_2 = atom;
        SendField(msg);
    }

    public static void FK_TiggerAtom(AtomCtrl atomCtrl, JiaSuCtrl fk)
    {
        var msg = NewFieldMsg(Evts.FK_Tigger);
        if (msg == null) return;
        FieldFeedback(msg, fk.Transform, null);
        SendField(msg);
    }

    public static void Atom_ItemGetedByJieshou(ItemID item, int c, JieShouCtrl ctrl)
    {
        var msg = NewFieldMsg(Evts.Atom_ItemGetedByJieshou);
        if (msg == null) return;
        msg.dataObj_0 = item;
        msg.dataObj_1 = c;
        // With c = 5 the text is "+5钻"; the item and the plain count travel separately in
        // dataObj_0 and dataObj_1.
        FieldFeedback(msg, ctrl.Transform, string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}钻", c));
        SendField(msg);
    }

    public static void TargetFishIsFinish()
    {
        var msg = NewFieldMsg(Evts.TargetFishIsFinish);
        if (msg != null) SendField(msg);
    }
}
