using Engine.Injection;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The mana budget of the pre-run editor. Module bookings end each time the editor opens; the three
/// run-upgrade levels (Update_RayLv, Update_TimeLv, Update_MlMaxLv) stay for the process and keep counting.
/// </summary>
public class FishingService
{
    [Inject] private FishingDataDomain fishingDataDomain = null!;

    /// <summary>The mana available since the editor was last opened.</summary>
    public int MaxHeart;

    public void InitData(int heart)
    {
        MaxHeart = heart;
        int ray = fishingDataDomain.GetCount(ItemID.Update_RayLv);
        int time = fishingDataDomain.GetCount(ItemID.Update_TimeLv);
        int ml = fishingDataDomain.GetCount(ItemID.Update_MlMaxLv);
        fishingDataDomain.Clear();
        fishingDataDomain.Add(ItemID.Update_RayLv, ray);
        fishingDataDomain.Add(ItemID.Update_TimeLv, time);
        fishingDataDomain.Add(ItemID.Update_MlMaxLv, ml);
    }

    public void AddEditorRes(ItemID itemId, int add) => fishingDataDomain.Add(itemId, add);

    public int GetEditorResCount(ItemID itemId) => fishingDataDomain.GetCount(itemId);

    public void ClearEditorRes(ItemID itemId) => fishingDataDomain.Add(itemId, -fishingDataDomain.GetCount(itemId));

    public void ClearAllEditorRes() => fishingDataDomain.Clear();

    public int GetTotleUseHeart() => fishingDataDomain.GetTotal();

    public int GetMaxHeart() => MaxHeart;

    /// <summary>Whether the mana left covers the price; books nothing.</summary>
    public bool TryBuy(int price) => MaxHeart - fishingDataDomain.GetTotal() >= price;
}
