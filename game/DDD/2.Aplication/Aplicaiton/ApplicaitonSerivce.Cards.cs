namespace Game;

public partial class ApplicaitonSerivce
{
    /// <summary>One more card of that suit and rank in the world (a caught fish).</summary>
    public FishCardTO TalkFishCard(Suits type, int lv)
    {
        var card = mFishCardDomain.TakeNewFishCard(type, lv, 1);
        return new FishCardTO(card ?? new FishCardVo(type, lv, 0));
    }

    /// <summary>Takes one of each listed card the world holds; cards it does not hold (jokers too) are skipped.</summary>
    public void UseCards(List<CardInstance> cards)
    {
        if (!WorldGuard.IsBound(mFishCardDomain, nameof(UseCards))) return;
        foreach (var c in cards)
        {
            var stored = mFishCardDomain.GetFishCardById(c.CardId);
            if (stored == null || stored.count <= 0) continue;
            stored.count--;
            mFishCardDomain.SaveOrUpdateCard(stored);
        }
    }

    public List<FishCardTO> GetAllPossibleFishCards()
    {
        var list = new List<FishCardTO>();
        foreach (var vo in mFishCardDomain.GetAllPossibleCards()) list.Add(new FishCardTO(vo));
        return list;
    }

    public List<FishCardTO> GetFishCardFromBag()
    {
        var list = new List<FishCardTO>();
        foreach (var vo in mFishCardDomain.GetAllFishCards()) list.Add(new FishCardTO(vo));
        return list;
    }

    public int GetBagTotleItemCount()
    {
        int total = 0;
        foreach (var vo in mFishCardDomain.GetAllFishCards()) total += vo.count;
        return total;
    }

    /// <summary>The share (0 to 1) of the possible cards the world holds at least one of.</summary>
    public float GetFishHandbookPercent()
    {
        var stored = mFishCardDomain.GetAllFishCards();
        if (stored.Count == 0) return 0f;
        int had = 0;
        foreach (var vo in stored)
            if (vo.count > 0) had++;
        return (float)had / FishCardDomain.DeckSize;
    }

    public Suits GetFishClubsByCBlockType(CBlock2Type type) => type switch
    {
        CBlock2Type.Fish_Diamonds => Suits.Diamonds,
        CBlock2Type.Fish_Clubs => Suits.Clubs,
        CBlock2Type.Fish_Hearts => Suits.Hearts,
        CBlock2Type.Fish_Spades => Suits.Spades,
        _ => throw new ArgumentException(string.Format("没有找到鱼类型: {0}", type)),
    };
}
