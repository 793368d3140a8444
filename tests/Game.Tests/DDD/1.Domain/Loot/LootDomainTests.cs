/*
 * Checks how a nine-cell pattern is turned into a crafting result. Load builds a domain from
 * either the small table below or the shipped one, and TryCraft then walks the recipes in row
 * order and takes the first whose cells agree. A full-sized grid that matches nothing still
 * succeeds with ten hearts; only a missing or wrongly sized grid fails, with an error in the log.
 */
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

/// <summary>Chest crafting on the 3 x 3 grid.</summary>
public class LootDomainTests : WorldDataTestBase
{
    /// <summary>
    /// Only a cell holding 1 counts as lit, so recipe 2 with its 2 and 7 is the recipe for an empty
    /// grid. Recipe 3 has the cells of recipe 1 and can be listed but not crafted.
    /// </summary>
    private const string Recipes =
        "recipeID,recipeName,slot1,slot2,slot3,slot4,slot5,slot6,slot7,slot8,slot9,outputItemID,outputCount\n" +
        "1,四角,1,0,1,0,0,0,1,0,1,ShangHaiBaoShi_Lv2,1\n" +
        "2,空格,0,2,0,0,7,0,0,0,0,fk_fantan,3\n" +
        "3,四角二,1,0,1,0,0,0,1,0,1,fk_jiasu,9\n" +
        "4,首格,1,0,0,0,0,0,0,0,0,Power,4\n";

    /// <summary>
    /// Without an argument the small table is used. Passing any action, even an empty one, selects
    /// the shipped tables and lets the action adjust them before Init reads them.
    /// </summary>
    private static LootDomain Load(Action<GameConfig>? tables = null)
    {
        if (tables == null) UseTables(c => c.loot = Recipes);
        else tables(UseShippedTables());
        var d = new LootDomain();
        d.Init();
        return d;
    }

    [Theory]
    [InlineData(new[] { true, false, true, false, false, false, true, false, true }, ItemID.ShangHaiBaoShi_Lv2, 1)]
    [InlineData(new[] { false, false, false, false, false, false, false, false, false }, ItemID.fk_fantan, 3)]
    [InlineData(new[] { true, false, false, false, false, false, false, false, false }, ItemID.Power, 4)]
    [InlineData(new[] { true, true, true, true, true, true, true, true, true }, ItemID.Heart, 10)]
    public void A_pattern_gives_the_first_recipe_with_its_cells_or_the_default_hearts(bool[] pattern, ItemID item, int count)
    {
        var r = Load().TryCraft(pattern);
        Assert.Equal((item, count, true), (r.ItemID, r.Count, r.Success));
    }

    [Fact]
    public void Integer_cells_light_only_where_they_hold_one()
    {
        // The 2 in the third cell is unlit, so the grid equals recipe 4, which lights the first
        // cell alone.
        var r = Load().TryCraft(new[] { 1, 0, 2, 0, 0, 0, 0, 0, 0 });
        Assert.Equal((ItemID.Power, 4), (r.ItemID, r.Count));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(-1)]
    public void A_grid_without_nine_cells_fails(int cells)
    {
        var d = Load();
        // -1 stands for a null grid, and the cast picks the bool overload. The int overload gets 3
        // cells in that case, since an array cannot have a negative length.
        var r = cells < 0 ? d.TryCraft((bool[]?)null) : d.TryCraft(new bool[cells]);
        Assert.Equal((ItemID.NO, 0, false), (r.ItemID, r.Count, r.Success));
        Assert.Equal((ItemID.NO, 0, false), (d.TryCraft(new int[cells < 0 ? 3 : cells]).ItemID, 0, false));
        Assert.Contains(LootDomain.PatternSizeError, LinesOf(LogType.Error));
    }

    [Fact]
    public void Every_shipped_recipe_is_reached_by_its_own_pattern_unless_an_earlier_row_has_it()
    {
        var d = Load(_ => { });
        var recipes = d.GetAllRecipes();
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(recipes);
        foreach (var recipe in recipes)
        {
            // Shipped rows may share a pattern, so the expected result is that of the earliest
            // equal row, not of the recipe itself.
            var first = recipes.First(r => d.IsPatternMatch(r.GetPattern(), recipe.GetPattern()));
            var result = d.TryCraft(recipe.GetPattern());
            Assert.Equal((first.outputItemID, first.outputCount, true), (result.ItemID, result.Count, result.Success));
            Assert.Contains($"匹配到配方: {first.recipeName}, 获得 {first.outputItemID} x{first.outputCount}", LinesOf(LogType.Log));
        }
    }

    [Fact]
    public void Recipes_are_listed_and_found_by_output()
    {
        var d = Load();
        Assert.Contains("LootDomain 成功加载 4 个配方", LinesOf(LogType.Log));
        Assert.Equal(new[] { 1, 2, 3, 4 }, d.GetAllRecipes().Select(r => r.recipeID));
        Assert.Equal(new[] { 3 }, d.GetRecipesByOutput(ItemID.fk_jiasu).Select(r => r.recipeID));
        Assert.True(d.IsPatternMatch(Array.Empty<bool>(), Array.Empty<bool>()));
        Assert.False(d.IsPatternMatch(new bool[2], new bool[3]));
        // Each read gives a new object, so a caller that changes a failed result cannot affect the
        // next one.
        Assert.NotSame(LootCraftResult.Failed, LootCraftResult.Failed);
    }
}
