using System.Globalization;

namespace Game;

// The world list's timed gift: gold for the fish collections of the listed worlds.
public partial class UICtrl_Panel_Slot
{
    public void InitGift() => Gift.InitGift();

    public void SetGift(List<UIVo_Slot> slots) => Gift.SetGift(mUICtrl_DailyGet, k => GiftAmount(slots, k), () =>
        string.Format(CultureInfo.InvariantCulture, "根据鱼灵魂的收集度,可以获得{0}G", GiftAmount(slots, 1)));

    /// <summary>k x (int)(sum of the collection percentages x GoldPerSlot): truncated before the factor.</summary>
    public static int GiftAmount(List<UIVo_Slot> slots, int k)
    {
        float sum = 0;
        for (var i = 0; i < slots.Count; i++) sum += slots[i].handbookPercent;
        return k * (int)(sum * GameCfgVo.GoldPerSlot);
    }
}
