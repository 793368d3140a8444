using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Keeps world operations away from a world that is no longer bound. After a world stops (or is deleted)
/// the slot-bound domains still hold its records; a change then would be written into that world's slot,
/// or bring a deleted world's data back, so it is refused with a warning (deleting a world unbinds the
/// domains bound to it).
/// </summary>
internal static class WorldGuard
{
    public const string RefusedText = "当前没有绑定存档，已拒绝操作: ";

    /// <summary>True when the domain is bound to a world; otherwise logs the refusal of the operation.</summary>
    public static bool IsBound(IDomainBySlotId domain, string operation)
    {
        if (!string.IsNullOrEmpty(domain.slotId)) return true;
        LogUtils.LogWarning(domain.GetType().Name, RefusedText + operation);
        return false;
    }
}
