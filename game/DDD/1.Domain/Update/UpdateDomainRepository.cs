using TavrixFrameworkV3;

namespace Game;

/// <summary>Upgrade levels: the account bag count of each upgrade item. It writes no repository text.</summary>
public class UpdateDomainRepository : IRepository<UpdateVo>
{
    public override string GetDBKey() => "UpdateDomainRepository";

    public int GetItem(ItemID item) => (int)PlayerData.Loaded.GetItem(item);

    public void AddItem(ItemID item) => PlayerData.Loaded.AddItem(item, 1);

    public void Clear(ItemID item)
    {
        var bag = PlayerData.Loaded;
        long n = bag.GetItem(item);
        if (n > 0) bag.AddItem(item, -n);
    }

    public override void Save2DB() { }

    public override UpdateVo? TryGetFirstEntity() =>
        throw new NotImplementedException("UpdateDomainRepository.TryGetFirstEntity is not implemented.");
}
