namespace Game;

/// <summary>The kinds of rewarded-video offer on the sea map.</summary>
public enum AdBtn
{
    Ad_AddD = 0,
    Ad_OpenStore = 1,
    Ad_ChangeShipTmp = 2,
    Ad_ShipLevelUp = 3,
    Ad_Buff_Eff = 4,
}
