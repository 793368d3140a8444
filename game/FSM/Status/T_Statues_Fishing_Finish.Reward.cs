/*
 * Works out and pays the reward of a won run. SetDataAndShowUI picks one of two paths: the normal
 * one shows the cards and pays only after the player confirms, the boss one pays at once. Both
 * build a list of items, book it through AddItems, announce the same list and leave the state
 * through SendNext when the announcement calls back.
 */
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

public partial class T_Statues_Fishing_Finish
{
    /// <summary>The best fish decides: a boss gives the Eye reward, anything else the card screen and the normal reward.</summary>
    public virtual void SetDataAndShowUI(List<FishCardGetByHarpoonTO> cards, Dictionary<ItemID, int>? items)
    {
        // A list with neither an Elite nor a Boss keeps Soldier and so takes the normal reward.
        var best = FishType.Soldier;
        foreach (var c in cards)
            if (c.fishType == FishType.Elite || c.fishType == FishType.Boss) { best = c.fishType; break; }
        if (best == FishType.Boss) EyeReward(items);
        else NormalReward(cards, items);
    }

    private void NormalReward(List<FishCardGetByHarpoonTO> cards, Dictionary<ItemID, int>? items)
    {
        int count = cards.Count;
        // Nothing is paid until this callback runs. It is handed over before ShowUI opens the
        // panel, so the confirm button has its action from the start.
        ShowCards(cards, () =>
        {
            var list = GetTotleItemGeted(items, count, lv);
            list.Add(new ItemVo(ItemID.Gold, count * GameCfgVo.FishingWinGCount));
            AddItems(list);
            MsgHelperFunc.Broadcast_GetItem(list, () =>
            {
                // The cards are recorded before SendNext, because leaving the state clears this
                // very list.
                foreach (var c in cards)
                {
                    LogStream.Info(string.Format("Geted Fish: {0}, {1}, {2}", c.fishType, c.suits, c.rank));
                    aplicaitonSerivce.TalkFishCard(c.suits, c.rank);
                }
                SendNext();
            });
        });
        ShowUI();
    }

    /// <summary>
    /// The result can hold two Heart entries, which AddItems sums later. With 5 collected hearts, 3
    /// cards, level 2 and the heart effect off, it holds 5 and 3 * 2 = 6, together 11. The effect
    /// changes only the collected hearts, not those paid for cards.
    /// </summary>
    public List<ItemVo> GetTotleItemGeted(Dictionary<ItemID, int>? items, int cardCount, int level)
    {
        var list = new List<ItemVo>();
        if (items != null)
            foreach (var kv in items)
            {
                int n = kv.Key == ItemID.Heart && aplicaitonSerivce.isEffHeartOn() ? aplicaitonSerivce.TryGetEffHeartGetCount(kv.Value) : kv.Value;
                list.Add(new ItemVo(kv.Key, n));
            }
        if (cardCount > 0) list.Add(new ItemVo(ItemID.Heart, cardCount * level));
        return list;
    }

    private void EyeReward(Dictionary<ItemID, int>? items)
    {
        var list = new List<ItemVo>
        {
            new(ItemID.Heart, aplicaitonSerivce.TryGetEffHeartGetCount(lv * GameCfgVo.EyeGetDPerLv)),
            new(ItemID.HaiYangZhiXin, 1),
        };
        // Hearts and HaiYangZhiXin collected in the run are left out, as the two fixed entries
        // above stand for them.
        if (items != null)
            foreach (var kv in items)
                if (kv.Key != ItemID.Heart && kv.Key != ItemID.HaiYangZhiXin) list.Add(new ItemVo(kv.Key, kv.Value));
        AddItems(list);
        MsgHelperFunc.Broadcast_GetItem(list, SendNext);
        // Must follow AddItems, so that the count includes the HaiYangZhiXin just paid: 2 owned
        // before make 3 now, and the maximum level becomes 4.
        PlayerData.Loaded.SetMaxLevel(aplicaitonSerivce.GetItemCount(ItemID.HaiYangZhiXin) + 1);
    }

    /// <summary>Other items at once in list order; then the summed hearts and gold, also when 0.</summary>
    public void AddItems(List<ItemVo> list)
    {
        long gold = 0;
        int hearts = 0;
        foreach (var v in list)
        {
            // Gold is booked with globalSerivce and the rest with aplicaitonSerivce. Summing first
            // gives one booking for gold and one for hearts, however many entries the list has.
            if (v.id == ItemID.Gold) gold += v.count;
            else if (v.id == ItemID.Heart) hearts += v.count;
            else aplicaitonSerivce.AddItem(v.id, v.count);
        }
        aplicaitonSerivce.AddItem(ItemID.Heart, hearts);
        globalSerivce.AddItem(ItemID.Gold, (int)gold, true);
    }
}
