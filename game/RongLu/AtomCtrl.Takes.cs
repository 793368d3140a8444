namespace Game;

public partial class AtomCtrl
{
    /// <summary>Carries the card of a fish this atom killed (or took over in a merge).</summary>
    public void TakeFish(FishType fishType, Suits suits, int lv, bool getByMerge)
    {
        if (deadPending) return;
        var card = new FishCardGetByHarpoonTO { rank = lv, fishType = fishType, suits = suits };
        FishTakes.Add(card);
        if (!getByMerge) MsgHelperFunc.FishGetedByHarpoon(card, this);
        if (autoDisappear)
        {
            MsgHelperFunc.Broadcast_RemoteReceive(this);
            Dead(0);
            return;
        }
        Try2ChangeView(FishTakes);
    }

    public void Try2ChangeView(List<FishCardGetByHarpoonTO> list)
    {
        if (list.Count == 0)
        {
            ResetIconView();
            return;
        }
        var top = list[0].fishType;
        for (var i = 1; i < list.Count; i++)
            if (list[i].fishType > top) top = list[i].fishType;
        var look = top switch
        {
            FishType.Boss => AtomViewType.BossGet,
            FishType.Elite => AtomViewType.EliteFishGet,
            _ => AtomViewType.FishGet,
        };
        SetView(look, false);
    }

    /// <summary>Carries the loot of a chest this atom opened.</summary>
    public void TakeTreasureLoot(int lv)
    {
        if (deadPending) return;
        var sevice = TreasureSevice.Instance ?? throw new InvalidOperationException("no TreasureSevice for the chest loot");
        var to = sevice.GetTreasureLoot(lv);
        MsgHelperFunc.TreasureLootGeted(to, this);
        TreasureTakes.Add(to);
        if (autoDisappear)
        {
            MsgHelperFunc.Broadcast_RemoteReceive(this);
            Dead(0);
            return;
        }
        SetView(AtomViewType.TreasureGet, false);
        txtPower?.SceneObject.SetActive(false);
    }

    /// <summary>Takes over every card of <paramref name="other"/>, in order; its loot is not moved. An atom that
    /// delivers by itself hands in once, after the last card, so that no card of the batch is left behind.</summary>
    public void AddFishGet(AtomCtrl other, bool getByMerge)
    {
        if (deadPending) return;
        var cards = other.FishTakes;
        if (cards.Count == 0) return;
        if (!autoDisappear)
        {
            for (var i = 0; i < cards.Count; i++) TakeFish(cards[i].fishType, cards[i].suits, cards[i].rank, getByMerge);
            return;
        }
        for (var i = 0; i < cards.Count; i++)
        {
            var card = new FishCardGetByHarpoonTO { rank = cards[i].rank, fishType = cards[i].fishType, suits = cards[i].suits };
            FishTakes.Add(card);
            if (!getByMerge) MsgHelperFunc.FishGetedByHarpoon(card, this);
        }
        MsgHelperFunc.Broadcast_RemoteReceive(this);
        Dead(0);
    }
}
