using TavrixFrameworkV3;

namespace Game;

/// <summary>The fish cards a world has caught, per suit and rank.</summary>
public class FishCardDomain : IDomainBySlotId
{
    public const int MaxRank = 12;
    /// <summary>The cards of the deck: four suits of <see cref="MaxRank"/> ranks.</summary>
    public const int DeckSize = 4 * MaxRank;

    public FishCardDomainRepository? repository;

    public override void LoadCfg() { }

    public override void LoadDBBySlotId(string slotId)
    {
        repository = new FishCardDomainRepository(slotId);
        repository.LoadFromDB();
    }

    /// <summary>The 48 cards of the deck (four suits, ranks 1 to 12) with the world's records where it has them.</summary>
    public List<FishCardVo> GetAllPossibleCards()
    {
        var result = new List<FishCardVo>(DeckSize);
        foreach (var suit in Enum.GetValues<Suits>())
        {
            if ((int)suit > 3) continue;
            for (int rank = 1; rank <= MaxRank; rank++)
            {
                var stored = GetFishCardById(FishCardVo.MakeId(suit, rank));
                result.Add(stored ?? new FishCardVo(suit, rank, 0));
            }
        }
        return result;
    }

    public List<FishCardVo> GetAllFishCards() => repository?.GetAllEntities() ?? new List<FishCardVo>();

    /// <summary>Adds cards of one kind to the world; null (with a warning) while no world is bound.</summary>
    public FishCardVo? TakeNewFishCard(Suits suits, int rank, int count)
    {
        if (!WorldGuard.IsBound(this, nameof(TakeNewFishCard)) || repository == null) return null;
        string id = FishCardVo.MakeId(suits, rank);
        if (!repository.HasEntity(id)) repository.SaveOrUpdateEntity(new FishCardVo(suits, rank, 0));
        var card = repository.GetEntity(id);
        card.count += count;
        return repository.SaveOrUpdateEntity(card);
    }

    public FishCardVo? GetFishCardById(string id) =>
        repository != null && repository.db.TryGetValue(id, out var card) ? card : null;

    public void SaveOrUpdateCard(FishCardVo fishCard)
    {
        if (!WorldGuard.IsBound(this, nameof(SaveOrUpdateCard)) || repository == null) return;
        repository.SaveOrUpdateEntity(fishCard);
    }
}
