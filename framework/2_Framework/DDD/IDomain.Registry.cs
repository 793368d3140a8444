namespace TavrixFrameworkV3;

public abstract partial class IDomain
{
    /// <summary>Initialises every account-wide domain, in registration order.</summary>
    public static void InitAll()
    {
        for (int i = 0; i < reg.Count; i++)
            if (reg[i] is not IDomainBySlotId) reg[i].Init();
    }

    /// <summary>
    /// With a slot id: initialises every slot-bound domain and binds it to the slot. With null or empty:
    /// unbinds every slot-bound domain.
    /// </summary>
    public static void SetSlotAndInit(string? slotId)
    {
        for (int i = 0; i < reg.Count; i++)
        {
            if (reg[i] is not IDomainBySlotId d) continue;
            if (string.IsNullOrEmpty(slotId)) d.Clear();
            else
            {
                d.Init();
                d.SetSlotIdAndLoad(slotId);
            }
        }
    }

    /// <summary>
    /// Asks every domain to write its repositories into the save object. A domain that fails is logged and
    /// skipped, so one broken domain never keeps the others' data from being saved.
    /// </summary>
    public static void SaveAll()
    {
        for (int i = 0; i < reg.Count; i++)
        {
            var d = reg[i];
            if (Utils.isEditor()) LogUtils.Log(TAG, "IDomain.SaveAll() " + d.GetType().Name);
            try { d.Save(); }
            catch (Exception e) { LogUtils.LogException(TAG, e); }
        }
    }

    /// <summary>
    /// Deletes a world: every slot-bound domain drops its outside data, then the slot leaves the save. A domain
    /// still bound to the deleted world is unbound, so no later save can write that world back.
    /// </summary>
    public static void RemoveSlotId(string slotId)
    {
        for (int i = 0; i < reg.Count; i++)
        {
            if (reg[i] is not IDomainBySlotId d) continue;
            d.RemoveSlotIdData(slotId);
            if (string.Equals(d.slotId, slotId, StringComparison.Ordinal)) d.Clear();
        }
        PlayerData.curr?.ClearSlot(slotId);
    }
}
