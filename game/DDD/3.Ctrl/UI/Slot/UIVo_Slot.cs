namespace Game;

/// <summary>One world of the world list, copied from its slot record.</summary>
public class UIVo_Slot
{
    public string slotID = "";
    /// <summary>0 to 100.</summary>
    public float handbookPercent;
    public long lastSaveTimeUTC;
    public long playTimeLen;
    public GameSlotStatus status;
    public Suits shipType;
    public int shipLv;
    public int idx;

    public static UIVo_Slot From(GameSlotVo s) => new()
    {
        slotID = s.slotId,
        handbookPercent = s.handbookPercent,
        lastSaveTimeUTC = s.lastSaveTimeUTC,
        playTimeLen = s.playTimeLen,
        status = s.status,
        shipType = s.shipType,
        shipLv = s.shipLv,
        idx = s.idx,
    };
}
