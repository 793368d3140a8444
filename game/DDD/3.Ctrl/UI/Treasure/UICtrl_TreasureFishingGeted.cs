using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The chests won in a HardCore run, one row each. A tap searches the chest (one at a time, at most one opening
/// every half second of game time) and draws a treasure of at least the chest's level; the treasure enters the
/// bag when its reward pop-up closes. With the bag full the cheapest treasure is replaced, or the new one dropped
/// when it is worth less.
/// </summary>
public partial class UICtrl_TreasureFishingGeted : UIList<UIVO_TreasureLoot, UIItem_TreasureLoot>
{
    public const float OpenCooldown = 0.5f;

    [Inject] public TreasureSevice treasureSevice = null!;
    [Inject] public GlobalSerivce globalSerivce = null!;

    public readonly List<TreasureLootTO> getedLoot = new();
    public RateLimiter? rateLimiter;
    public event OnLootOpen? onLootOpen;
    /// <summary>A chest is being searched (or waits for the bag-full answer): other taps are ignored.</summary>
    public bool opening;
    /// <summary>Treasures shown in their pop-up but not yet in the bag; they count against its capacity.</summary>
    public int pendingTreasures;

    private ListItem<UIVO_TreasureLoot>.EvtOnClickItem? _onClickLoot;

    /// <summary>Takes the chests among the run's items (map order, each as many times as won); the rest is ignored.</summary>
    public void SetLootGeted(Dictionary<ItemID, int>? itemGeted)
    {
        getedLoot.Clear();
        if (itemGeted == null) return;
        foreach (var (id, count) in itemGeted)
        {
            if (!treasureSevice.IsTreasureLoot(id)) continue;
            var loot = treasureSevice.GetTreasureLootByItemID(id);
            for (var i = 0; i < count; i++) getedLoot.Add(loot);
        }
    }

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (!isShow) return;
        rateLimiter ??= new RateLimiter(OpenCooldown);
        // A search cut short by leaving the screen must not lock the chests of the next run.
        opening = false;
        var rows = new UIVO_TreasureLoot[getedLoot.Count];
        for (var i = 0; i < rows.Length; i++) rows[i] = new UIVO_TreasureLoot(getedLoot[i]);
        SetData(rows, _onClickLoot ??= OnClickLoot);
    }

    public bool IsTreasureLoot(ItemID id) => treasureSevice.IsTreasureLoot(id);

    public bool IsTreasure(ItemID id) => treasureSevice.IsTreasure(id);

    /// <summary>The chest rows left.</summary>
    public int GetLootListDataCount() => listData.Count;

    /// <summary>Takes the row out of the list and destroys it.</summary>
    public void RemoveFromList(UIItem_TreasureLoot item)
    {
        if (!listData.Remove(item)) return;
        item.BeforeDestroy();
        item.SceneObject.SetActive(false);
        SceneObject.Destroy(item.SceneObject);
    }

    private void OnClickLoot(SceneObject obj, string? id, UIVO_TreasureLoot? model)
    {
        var item = obj.GetComponent<UIItem_TreasureLoot>();
        if (item == null || model == null || opening) return;
        opening = true;
        if (!rateLimiter!.TryExecute(() => Open(item, model))) opening = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        for (var i = 0; i < listData.Count; i++) listData[i].mAnim_Search?.StopAnim();
    }
}
