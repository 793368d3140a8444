namespace Game;

public partial class TreasureSevice
{
    /// <summary>The weight share of the top-level treasures a floating chest of this level can hold.</summary>
    public float GetTopTreasureRate(TreasureLoot chest) => GetTopTreasureRate(chest.lv);
}
