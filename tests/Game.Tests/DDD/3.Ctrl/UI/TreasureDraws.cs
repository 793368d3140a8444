using Engine.Randomness;

namespace Game.Tests.DDD.Ctrl.UI;

/// <summary>
/// A random source that answers the treasure draws with scripted treasures and everything else from a seed. A
/// scripted draw is only taken by a weighted pick over exactly the treasures of its chest's level or higher,
/// so a draw at the wrong level leaves it unused.
/// </summary>
internal sealed class TreasureDraws : IRandomSource
{
    private readonly SeededRandomSource _rest = new(7);
    private readonly Queue<(int Total, int Value)> _draws = new();

    public int Remaining => _draws.Count;

    /// <summary>Queues a draw of <paramref name="pick"/> from a chest of level <paramref name="chestLv"/>.</summary>
    public TreasureDraws Then(TreasureSevice service, int chestLv, TreasureTO pick)
    {
        var rows = service.treasureDomain.GetAllTreasureInfo();
        int total = 0, before = 0;
        var found = false;
        foreach (var row in rows)
        {
            if (row.lv < chestLv) continue;
            if (row.itemId == pick.itemId) found = true;
            if (!found) before += row.weight;
            total += row.weight;
        }
        if (!found) throw new ArgumentException(pick.name + " cannot come from a chest of level " + chestLv);
        _draws.Enqueue((total, before));
        return this;
    }

    public float NextValue() => _rest.NextValue();

    public int NextInt(int min, int max) =>
        _draws.Count > 0 && min == 0 && _draws.Peek().Total == max ? _draws.Dequeue().Value : _rest.NextInt(min, max);
}
