using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

public partial class UICtrl_TreasureFishingGeted
{
    public const string BagFullTitle = "背包已满";
    public const string ReplaceText = "已自动<color=green>替换</color>掉你背包内<color=green>最便宜的宝物</color>";
    public const string DiscardFormat = "开出的新宝物为<color=green>{0}</color>，价值<color=green>{1}G</color>。\n价值更低，已被丢弃。";
    /// <summary>A bag with no room at all (capacity 0) has nothing to swap out.</summary>
    public const string NoRoomFormat = "开出的新宝物为<color=green>{0}</color>，价值<color=green>{1}G</color>。\n背包没有空位，已被丢弃。";

    private void Open(UIItem_TreasureLoot item, UIVO_TreasureLoot vo)
    {
        LogStream.Info("Opening treasure chest: " + vo.name);
        if (item.status != TreasureLootStatus.Closed)
        {
            opening = false;
            return;
        }
        TreasureTO t;
        try { t = treasureSevice.GetRandomTreasureByLv(vo.lv); }
        catch
        {
            opening = false;
            throw;
        }
        item.SetStatus(TreasureLootStatus.Opening);
        // A dearer treasure searches longer.
        item.mAnim_Search!.AnimPlay(t.price / 1000, () => Searched(item, vo, t));
    }

    private void Searched(UIItem_TreasureLoot item, UIVO_TreasureLoot vo, TreasureTO t)
    {
        item.SetStatus(TreasureLootStatus.Opened, t);
        var cheapest = treasureSevice.GetCheapestTreasureInBag();
        // Counted now, with the treasures still in their pop-up, so two chests opened back to back cannot
        // overfill the bag.
        var size = treasureSevice.GetTreasureInBagCount() + pendingTreasures;
        if (size + 1 > treasureSevice.GetTreasureBagCapacity()) BagFull(item, vo, t, cheapest);
        else
        {
            Take(item, vo, t);
            opening = false;
        }
    }

    private void BagFull(UIItem_TreasureLoot item, UIVO_TreasureLoot vo, TreasureTO t, TreasureTO? cheapest)
    {
        if (cheapest != null && t.price >= cheapest.price)
        {
            // Held until the answer, so a second bag-full dialog cannot take this one's place.
            DigUtils.Dig_OneBtn(BagFullTitle, ReplaceText, () =>
            {
                treasureSevice.RemoveTreasureFromBag(cheapest, 1);
                Take(item, vo, t);
                opening = false;
            });
            return;
        }
        RemoveFromList(item);
        getedLoot.Remove(vo.t);
        var text = string.Format(cheapest != null ? DiscardFormat : NoRoomFormat, t.name, t.price);
        DigUtils.Dig_OneBtn(BagFullTitle, text, null);
        opening = false;
    }

    /// <summary>The reward pop-up; closing it puts the treasure in the bag and reports the chest opened.</summary>
    private void Take(UIItem_TreasureLoot item, UIVO_TreasureLoot vo, TreasureTO t)
    {
        pendingTreasures++;
        MsgHelperFunc.Broadcast_GetItem(t.itemId, 1, () =>
        {
            pendingTreasures--;
            // Settled chests leave the run's list too, so showing the screen again cannot hand them out twice.
            getedLoot.Remove(vo.t);
            treasureSevice.AddTreasure(t.itemId, 1);
            onLootOpen?.Invoke(item, vo.t, t);
        });
    }
}
