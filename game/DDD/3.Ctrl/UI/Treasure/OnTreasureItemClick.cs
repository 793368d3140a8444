namespace Game;

/// <summary>A row of a treasure list was tapped (or selected by the list).</summary>
public delegate void OnTreasureItemClick(UIItem_Treasure item, UIVO_Treasure vo);
