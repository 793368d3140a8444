namespace Game;

/// <summary>A chest was opened and its treasure went into the bag.</summary>
public delegate void OnLootOpen(UIItem_TreasureLoot item, TreasureLootTO loot, TreasureTO treasure);
