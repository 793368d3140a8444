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
        var key = string.CompareOrdinal(a.uuid, b.uuid) <= 0 ? a.uuid + b.uuid : b.uuid + a.uuid;
        if (MergedAtomComputing.Contains(key)) return false;
        MergedAtomComputing.Add(key);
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
}
