using TavrixFrameworkV3;

namespace Game;

/// <summary>Upgrade levels: the account bag count of each upgrade item. It writes no repository text.</summary>
public class UpdateDomainRepository : IRepository<UpdateVo>
{
    public override string GetDBKey() => "UpdateDomainRepository";

    public int GetItem(ItemID item) => (int)Bag().GetItem(item);

    public void AddItem(ItemID item) => Bag().AddItem(item, 1);

    public void Clear(ItemID item)
    {
        var bag = Bag();
        long n = bag.GetItem(item);
        if (n > 0) bag.AddItem(item, -n);
    }

    public override void Save2DB() { }

    public override UpdateVo? TryGetFirstEntity() =>
        throw new NotImplementedException("UpdateDomainRepository.TryGetFirstEntity is not implemented.");

    private static PlayerData Bag() =>
        PlayerData.curr ?? throw new InvalidOperationException("No save is loaded (PlayerData.curr is null).");
}
