using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The chest recipes of the 3 x 3 grid: the first recipe whose nine cells equal the lit pattern gives its
/// reward; a complete pattern that matches none still gives the default hearts.
/// </summary>
public class LootDomain : IDomain
{
    public const string PatternSizeError = "输入的合成格子必须是9个元素的数组";

    private List<LootRecipeCfgVo> _recipeCfgs = new();

    public override void LoadCfg()
    {
        _recipeCfgs = new List<LootRecipeCfgVo>(DomainTables.Rows<LootRecipeCfgVo>(c => c.loot));
        LogStream.Info(string.Format("LootDomain 成功加载 {0} 个配方", _recipeCfgs.Count));
    }

    public LootCraftResult TryCraft(bool[]? playerPattern)
    {
        if (playerPattern == null || playerPattern.Length != 9)
        {
            LogStream.Error(PatternSizeError);
            return LootCraftResult.Failed;
        }
        foreach (var recipe in _recipeCfgs)
        {
            if (!IsPatternMatch(playerPattern, recipe.GetPattern())) continue;
            LogStream.Info(string.Format("匹配到配方: {0}, 获得 {1} x{2}", recipe.recipeName, recipe.outputItemID, recipe.outputCount));
            return new LootCraftResult(recipe.outputItemID, recipe.outputCount, true);
        }
        return new LootCraftResult(ItemID.Heart, GameCfgVo.BaseOpenLootGetCount, true);
    }

    /// <summary>The integer form: a cell is lit exactly when it holds 1.</summary>
    public LootCraftResult TryCraft(int[]? playerPattern)
    {
        if (playerPattern == null || playerPattern.Length != 9)
        {
            LogStream.Error(PatternSizeError);
            return LootCraftResult.Failed;
        }
        var lit = new bool[9];
        for (int i = 0; i < 9; i++) lit[i] = playerPattern[i] == 1;
        return TryCraft(lit);
    }

    public bool IsPatternMatch(bool[] playerPattern, bool[] recipePattern)
    {
        if (playerPattern.Length != recipePattern.Length) return false;
        for (int i = 0; i < playerPattern.Length; i++)
            if (playerPattern[i] != recipePattern[i]) return false;
        return true;
    }

    public List<LootRecipeCfgVo> GetAllRecipes() => new(_recipeCfgs);

    public List<LootRecipeCfgVo> GetRecipesByOutput(ItemID outputItemID)
    {
        var list = new List<LootRecipeCfgVo>();
        foreach (var r in _recipeCfgs)
            if (r.outputItemID == outputItemID) list.Add(r);
        return list;
    }
}
