using TavrixFrameworkV3;

namespace Game;

/// <summary>A row of the table loot: a 3 x 3 chest pattern and its reward. A cell is lit exactly when it holds 1.</summary>
public class LootRecipeCfgVo
{
    public int recipeID;
    public string recipeName = "";
    public int slot1;
    public int slot2;
    public int slot3;
    public int slot4;
    public int slot5;
    public int slot6;
    public int slot7;
    public int slot8;
    public int slot9;
    public ItemID outputItemID;
    public int outputCount;

    /// <summary>The nine cells, slot1 first; true exactly where the column holds 1.</summary>
    public bool[] GetPattern() => new[]
    {
        slot1 == 1, slot2 == 1, slot3 == 1,
        slot4 == 1, slot5 == 1, slot6 == 1,
        slot7 == 1, slot8 == 1, slot9 == 1,
    };
}
