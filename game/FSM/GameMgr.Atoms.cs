namespace Game;

public partial class GameMgr
{
    /// <summary>
    /// The merge rule of two touching atoms, once per pair and frame: the stronger one (or, at equal power,
    /// the later-launched one) doubles its power, takes the slower speed and the other's cards; the other dies.
    /// </summary>
    public static bool MergedAtom(AtomCtrl a, AtomCtrl b)
    {
        // An atom already on its way out (a loser of this frame) cannot merge a second time.
        if (a.deadPending || b.deadPending) return false;
        var first = string.CompareOrdinal(a.uuid, b.uuid) <= 0;
        var lo = first ? a.uuid : b.uuid;
        var hi = first ? b.uuid : a.uuid;
        // Both atoms of a contact ask: the second call finds the key without the joined text being made again.
        if (HoldsKey(lo, hi)) return false;
        MergedAtomComputing.Add(lo + hi);
        var aWins = a.power > b.power || (a.power == b.power && a.creatTime > b.creatTime);
        var win = aWins ? a : b;
        var lose = aWins ? b : a;
        var slower = Math.Min(a.speed, b.speed);
        win.Power = win.power * 2;
        win.Speed = slower;
        lose.Dead(0);
        // The loser only dies at the unit container's next update, so its cards are still there to hand over.
        win.AddFishGet(lose, true);
        MsgHelperFunc.Atom_Merged(a, b, win);
        return true;
    }

    private static bool HoldsKey(string lo, string hi)
    {
        var keys = MergedAtomComputing;
        for (var i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            if (k.Length == lo.Length + hi.Length && k.AsSpan(0, lo.Length).SequenceEqual(lo) && k.AsSpan(lo.Length).SequenceEqual(hi)) return true;
        }
        return false;
    }
}
