using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The card list: all 48 fish cards of the world sorted by rank then suit, face down where none was caught.
/// It has no address of its own; the frame holding it shows it.
/// </summary>
public partial class UICtrl_BagList : UIList<UIVo_BagItem, UIItem_Bag>
{
    [Inject] public ApplicaitonSerivce aplicaitonSerivce = null!;

    /// <summary>Called with the clicked row and its card.</summary>
    public Action<UIItem_Bag, FishCardTO>? onClickItem;

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (isShow) Reflush();
    }

    public void Reflush()
    {
        var cards = aplicaitonSerivce.GetAllPossibleFishCards();
        var rows = new UIVo_BagItem[cards.Count];
        for (var i = 0; i < cards.Count; i++) rows[i] = new UIVo_BagItem(cards[i]);
        Array.Sort(rows, CompareRows);
        SetData(rows, OnClickItem);
    }

    private static int CompareRows(UIVo_BagItem a, UIVo_BagItem b)
    {
        var byRank = a.rank.CompareTo(b.rank);
        return byRank != 0 ? byRank : ((int)a.suits).CompareTo((int)b.suits);
    }

    public void OnClickItem(SceneObject obj, string? id, UIVo_BagItem? model)
    {
        var item = obj.GetComponent<UIItem_Bag>();
        if (item == null) throw new InvalidOperationException("Item is null: " + obj.Name);
        if (model != null) onClickItem?.Invoke(item, model.infoVo);
    }

    private UIItem_Bag RowOf(string id)
    {
        foreach (var row in listData)
            if (row.model != null && row.model.id == id) return row;
        throw new KeyNotFoundException("FishCard not found: " + id);
    }

    public FishCardTO GetByFishId(string id) => RowOf(id).model!.infoVo;

    public void RefreshItem(FishCardTO card)
    {
        var vo = new UIVo_BagItem(card);
        var row = RowOf(vo.id);
        row.model = vo;
        row.SetData(vo);
    }

    public void DelAndSave(List<CardInstance> cards)
    {
        aplicaitonSerivce.UseCards(cards);
        Reflush();
    }

    public bool isEmpty() => aplicaitonSerivce.GetBagTotleItemCount() <= 0;
}
