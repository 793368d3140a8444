/*
 * Gives the tabs explicit numbers, 8 to 14, so reordering the names leaves their values unchanged.
 */
namespace Game;

/// <summary>The main menu's tabs.</summary>
public enum TabType
{
    PanelYou = 8,
    PanelSheZhang = 9,
    PanelMain = 10,
    PanelStory = 11,
    PanelSetting = 12,
    PanelShip = 13,
    PanelBank = 14,
}
