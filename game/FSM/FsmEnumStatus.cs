namespace Game;

/// <summary>The top-level states of the game. <c>Game_Fish</c> has no state object; nothing leads to <c>GameLoot</c>.</summary>
public enum FsmEnumStatus
{
    Zero = 0,
    Load = 1,
    Login = 2,
    MainMenu = 3,
    SeaMap = 4,
    SeaMap_HC = 5,
    Fishing_Editor = 6,
    Fishing_Editor_HC = 7,
    Fishing_Ing = 8,
    Fishing_Ing_HC = 9,
    Fishing_Finish = 10,
    Fishing_Finish_HC = 11,
    Game_Fish = 12,
    GameLoot = 13,
}
