using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The treasure list shared by the bag, the run-end screen and the handbook. In <see cref="TreasureMode.Had"/> it
/// shows one row per treasure held and then empty slots up to the bag's capacity; in
/// <see cref="TreasureMode.HandBook"/> every treasure of the tables. Price ascending unless told otherwise; each
/// show selects the first row, which the row reports as clicked one frame later.
/// </summary>
public partial class UICtrl_TreasureList : UIList<UIVO_Treasure, UIItem_Treasure>
{
    [Inject] public TreasureSevice treasureSevice = null!;
    [Inject] public GlobalSerivce globalSerivce = null!;

    public TreasureMode mode = TreasureMode.Had;
    public TreasureSortField sortField = TreasureSortField.Price;
    public bool isAscending = true;

    public event OnTreasureItemClick? onTreasureItemClick;

    private ListItem<UIVO_Treasure>.EvtOnClickItem? _onRowClick;

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (!isShow || treasureSevice == null) return;
        Reflush();
        SelectIdx(0);
    }

    /// <summary>Stores the order and rebuilds the rows.</summary>
    public void SetSort(TreasureSortField field, bool ascending)
    {
        sortField = field;
        isAscending = ascending;
        if (SceneObject.ActiveInHierarchy && treasureSevice != null) Reflush();
    }

    /// <summary>Builds the rows of the current mode.</summary>
    public void Reflush()
    {
        var rows = mode == TreasureMode.HandBook ? HandBookRows() : BagRows();
        SetData(rows.ToArray(), _onRowClick ??= OnRowClick);
    }

    private List<UIVO_Treasure> BagRows()
    {
        var capacity = treasureSevice.GetTreasureBagCapacity();
        var bag = treasureSevice.GetTreasureBag();
        Sort(bag);
        var rows = new List<UIVO_Treasure>();
        foreach (var t in bag)
        {
            var level = globalSerivce.GetItemInfoTO(t.itemId).level;
            for (var i = 0; i < t.count; i++) rows.Add(new UIVO_Treasure(t, level));
        }
        for (var i = rows.Count; i < capacity; i++) rows.Add(UIVO_Treasure.Empty());
        return rows;
    }

    private List<UIVO_Treasure> HandBookRows()
    {
        var all = treasureSevice.GetTreasureHandBook();
        Sort(all);
        var rows = new List<UIVO_Treasure>(all.Count);
        foreach (var t in all) rows.Add(new UIVO_Treasure(t, globalSerivce.GetItemInfoTO(t.itemId).level));
        return rows;
    }

    /// <summary>Marks row <paramref name="idx"/> alone as selected and clicks it; nothing without rows.</summary>
    public void SelectIdx(int idx)
    {
        if (listData.Count == 0 || idx < 0 || idx >= listData.Count) return;
        for (var i = 0; i < listData.Count; i++) listData[i].Select(i == idx);
        listData[idx].OnClick();
    }

    /// <summary>The row's place in the list; -1 when it is not one of its rows.</summary>
    public int GetIdx(UIItem_Treasure item) => listData.IndexOf(item);

    public void OnClickobj(UIItem_Treasure item, UIVO_Treasure vo) => onTreasureItemClick?.Invoke(item, vo);

    private void OnRowClick(SceneObject obj, string? id, UIVO_Treasure? model)
    {
        var item = obj.GetComponent<UIItem_Treasure>();
        if (item == null || model == null) return;
        SelectIdx(GetIdx(item));
        OnClickobj(item, model);
    }
}
