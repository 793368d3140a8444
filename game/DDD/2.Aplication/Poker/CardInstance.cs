using TavrixFrameworkV3;

namespace Game;

/// <summary>One card in play: a fish card (or a joker, rank 0) with an id of its own.</summary>
public class CardInstance
{
    public string id;
    /// <summary>The fish card id (suit name, "_", rank) or a joker id.</summary>
    public string CardId;
    public Suits suits;
    /// <summary>0 marks a joker.</summary>
    public int rank;

    public CardInstance(FishCardTO card)
    {
        id = Utils.GetUUID();
        CardId = card.id;
        suits = card.suits;
        rank = card.rank;
    }
}
