namespace TavrixFrameworkV3;

/// <summary>Base of every stored record: a text id, unique within its repository (null until first stored).</summary>
public class IDomainEntity
{
    public string id;

    public IDomainEntity() { id = null!; }

    public IDomainEntity(string id) { this.id = id; }
}
