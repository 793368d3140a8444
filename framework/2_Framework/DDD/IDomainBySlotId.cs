namespace TavrixFrameworkV3;

/// <summary>Base of the domains whose records belong to one save slot (a world).</summary>
public abstract class IDomainBySlotId : IDomain
{
    /// <summary>The slot the domain is bound to; null while unbound.</summary>
    public string? slotId;

    public virtual void SetSlotIdAndLoad(string slotId)
    {
        this.slotId = slotId;
        LoadDBBySlotId(slotId);
    }

    /// <summary>Builds the domain's repositories for the slot and loads them.</summary>
    public abstract void LoadDBBySlotId(string slotId);

    /// <summary>Deletes what the domain keeps for the slot outside the slot store. Does nothing by default.</summary>
    public virtual void RemoveSlotIdData(string slotId) { }

    public virtual void Clear() => slotId = null;

    public override void LoadDB() { }

    public override void Save()
    {
        if (string.IsNullOrEmpty(slotId))
        {
            LogUtils.Log(nameof(IDomainBySlotId), "IDomainBySlotId.Save,slotId is null,can't save data!");
            return;
        }
        base.Save();
    }
}
