namespace Game;

/// <summary>The clickable places of the sea map.</summary>
public enum MapObjType
{
    Dock = 0,
    Factory = 1,
    Collection = 2,
    Vetrani = 3,
    TreasureCollection = 4,
    TreasureEntrance = 5,
    Unknown = 999,
}
