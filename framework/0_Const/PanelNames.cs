namespace TavrixFrameworkV3;

/// <summary>
/// The names of the panels' scene objects, which are their addresses ("UI://" + name + "/Open"). Build panels
/// and addresses from these so a typo cannot leave a panel unreachable.
/// </summary>
public static class PanelNames
{
    /// <summary>The splash shown while leaving the initial state.</summary>
    public const string Loading = "Loading";
    public const string Panel_Loading = "Panel_Loading";
    public const string Panel_Login = "Panel_Login";
    public const string Panel_TopMenu = "Panel_TopMenu";
    public const string Panel_MainMenu = "Panel_MainMenu";
    public const string Panel_BottomMenu = "Panel_BottomMenu";
    public const string Panel_Res_Away = "Panel_Res_Away";
    public const string Panel_Task = "Panel_Task";
    public const string Panel_Slot = "Panel_Slot";
    public const string Panel_SeaMap = "Panel_SeaMap";
    public const string Panel_SeaMap_HC = "Panel_SeaMap_HC";
    public const string Panel_Editor = "Panel_Editor";
    public const string Panel_Editor_HC = "Panel_Editor_HC";
    public const string Panel_Model = "Panel_Model";
    public const string Panel_Fishing = "Panel_Fishing";
    public const string Panel_Fishing_HC = "Panel_Fishing_HC";
    public const string Panel_HC_Fail = "Panel_HC_Fail";
    public const string Panel_HC_Return = "Panel_HC_Return";
    public const string Panel_GetFish = "Panel_GetFish";
    public const string Panel_GameLoot = "Panel_GameLoot";
    public const string Panel_Loot = "Panel_Loot";
    public const string Panel_Treasure = "Panel_Treasure";
    public const string Panel_TreasureBag = "Panel_TreasureBag";
    public const string Panel_TreasureHandBook = "Panel_TreasureHandBook";
    public const string Panel_Handbook = "Panel_Handbook";
    public const string Panel_Bag = "Panel_Bag";
    public const string Panel_Ship = "Panel_Ship";
    public const string Panel_SelectShip = "Panel_SelectShip";
    public const string Panel_Pirate = "Panel_Pirate";
    public const string Panel_BlockLibrary = "Panel_BlockLibrary";
    public const string Panel_GetGActivies = "Panel_GetGActivies";
    /// <summary>The settings panel.</summary>
    public const string UI_Setting = "UI_Setting";
    /// <summary>The one-button tip dialog.</summary>
    public const string UI_Tipes = "UI_Tipes";

    /// <summary>"UI://" + <paramref name="name"/> + "/Open".</summary>
    public static string OpenAddress(string name) => "UI://" + name + "/Open";

    /// <summary>"UI://" + <paramref name="name"/> + "/Close".</summary>
    public static string CloseAddress(string name) => "UI://" + name + "/Close";
}
