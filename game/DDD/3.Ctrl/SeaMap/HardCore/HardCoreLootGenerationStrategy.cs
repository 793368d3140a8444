/*
 * Describes the wandering chest and ties its removal to the closing of the loot panel. A tap
 * beside the ship reaches ShowHardCoreInteractionUI, which sets the close action and then opens
 * the panel.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>The HardCore chest: wanders on idle; closing its panel uses it up and removes 10 random fish.</summary>
public sealed class HardCoreLootGenerationStrategy : HardCoreBlockGenerationStrategyBase
{
    public override CBlock2Type BlockType => CBlock2Type.Loot;

    public override BlockInfo CreateHardCoreBlockInfo(IHardCoreBlockGenerationContext context) =>
        DescribeWanderingPanel(context, "Loot");

    public override void ShowTips() => DigUtils.Dig_OneBtn("摸金宝箱", "摸金模式下的神秘宝箱，包含更珍贵的奖励");

    public override void ShowHardCoreInteractionUI(CBlock2 blockClicked, IHardCoreBlockGenerationContext context)
    {
        var common = (IBlockGenerationContext)context;
        var grid = common.Grid;
        // FinishHere does nothing if the chest has left its cell, so no fish are removed either.
        // The follow-up given here replaces its default of setting Move, so the removal's
        // completion must set that status itself.
        UIMgr.GetUI<UICtrl_PanelLoot>().OnClickCloseAction = (() => BlockStrategyBase.FinishHere(blockClicked, common,
            () => common.RandomKillFishBlock(10, () => grid.SetStatus(BlockGridStatus.Move))));
        MsgHelperFunc.OpenUI(LootGenerationStrategy.PanelName);
    }
}
