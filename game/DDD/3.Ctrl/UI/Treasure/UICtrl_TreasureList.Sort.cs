namespace Game;

public partial class UICtrl_TreasureList
{
    /// <summary>
    /// Orders the treasures in place by <see cref="sortField"/> (level then star for <see cref="TreasureSortField.Level"/>),
    /// reversed when descending; equal keys keep the order they came in.
    /// </summary>
    public void Sort(List<TreasureTO> list)
    {
        var keyed = new List<(TreasureTO To, int Index)>(list.Count);
        for (var i = 0; i < list.Count; i++) keyed.Add((list[i], i));
        var field = sortField;
        var sign = isAscending ? 1 : -1;
        keyed.Sort((a, b) =>
        {
            var c = sign * Compare(field, a.To, b.To);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });
        for (var i = 0; i < keyed.Count; i++) list[i] = keyed[i].To;
    }

    public static int Compare(TreasureSortField field, TreasureTO a, TreasureTO b) => field switch
    {
        TreasureSortField.Level => a.lv != b.lv ? a.lv.CompareTo(b.lv) : a.subLv.CompareTo(b.subLv),
        TreasureSortField.Price => a.price.CompareTo(b.price),
        TreasureSortField.Name => string.CompareOrdinal(a.name, b.name),
        TreasureSortField.ItemId => ((int)a.itemId).CompareTo((int)b.itemId),
        _ => 0,
    };
}
