namespace TavrixFrameworkV3;

/// <summary>A repository stored in one world's slot.</summary>
public abstract class IRepositoryBySlotId<T> : IRepository<T> where T : IDomainEntity
{
    protected IRepositoryBySlotId(string slotId) { this.slotId = slotId; }
}
