using TavrixFrameworkV3;

namespace Game;

public partial class GlobalSerivce
{
    /// <summary>Adds to the bag (negative to spend); positive gold with chuxu also feeds the piggy bank. Needs a loaded save.</summary>
    public void AddItem(ItemID item, int count, bool chuxu)
    {
        PlayerData.Loaded.AddItem(item, count);
        if (item == ItemID.Gold && count > 0 && chuxu) chuXuDomain.AddGold(count);
    }

    /// <summary>Adds every entry (gold feeding the piggy bank); nothing before a save is loaded.</summary>
    public void AddItem(List<ItemVo>? items)
    {
        if (PlayerData.curr == null || items == null) return;
        for (int i = 0; i < items.Count; i++) AddItem(items[i].id, items[i].count, true);
    }

    public long GetItemCount(ItemID item) => PlayerData.curr?.GetItem(item) ?? 0;

    public ItemInfoTO GetItemInfoTO(ItemID item) => new(mItemInfoDomain.GetCfg(item));

    public bool isFirstRun() => !PlayerData.Loaded.HasItem(ItemID.OldPlayer);

    public void SetOldPlayer()
    {
        var data = PlayerData.Loaded;
        data.AddItem(ItemID.OldPlayer, 1);
        data.Save();
    }
}
