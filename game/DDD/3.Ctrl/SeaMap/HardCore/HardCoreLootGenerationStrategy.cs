using TavrixFrameworkV3;

namespace Game;

/// <summary>The HardCore chest: wanders on idle; closing its panel uses it up and removes 10 random fish.</summary>
public sealed class HardCoreLootGenerationStrategy : HardCoreBlockGenerationStrategyBase
{
    public override CBlock2Type BlockType => CBlock2Type.Loot;

    public override BlockInfo CreateHardCoreBlockInfo(IHardCoreBlockGenerationContext context)
    {
        var info = Describe(context, "Loot", 1, (b, c) =>
        {
            LogUtils.Log("Loot", "HardCore Loot clicked: " + b.SceneObject.Name);
            ShowInteractionUI(b, c);
        });
        info.blockDeadEvent = (x, y, _, _) => LogUtils.Log("Loot", string.Format("HardCore Loot destroyed at ({0}, {1})", x, y));
        info.onIdle = Wander;
        return info;
    }

    public override void ShowTips() => DigUtils.Dig_OneBtn("摸金宝箱", "摸金模式下的神秘宝箱，包含更珍贵的奖励");

    public override void ShowHardCoreInteractionUI(CBlock2 blockClicked, IHardCoreBlockGenerationContext context)
    {
        var common = (IBlockGenerationContext)context;
        var grid = common.Grid;
        UIMgr.GetUI<UICtrl_PanelLoot>().OnClickCloseAction = (() => BlockStrategyBase.FinishHere(blockClicked, common,
            () => common.RandomKillFishBlock(10, () => grid.SetStatus(BlockGridStatus.Move))));
        MsgHelperFunc.OpenUI(LootGenerationStrategy.PanelName);
    }
}
