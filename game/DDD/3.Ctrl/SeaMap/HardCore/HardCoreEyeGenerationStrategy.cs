/*
 * Describes the devourer block and what follows from its tap and its death. A tap beside the ship
 * hands the block to the generator's StartEyeLevel; its death queues the fish removal on the
 * board, and its idle action queues a Wander move.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>The HardCore devourer: wanders on idle, starts a run at the highest fish level, and its death removes 10 random fish.</summary>
public sealed class HardCoreEyeGenerationStrategy : HardCoreBlockGenerationStrategyBase
{
    public override CBlock2Type BlockType => CBlock2Type.Eye;

    public override BlockInfo CreateHardCoreBlockInfo(IHardCoreBlockGenerationContext context)
    {
        var common = (IBlockGenerationContext)context;
        var info = Describe(context, "Eye", 1, (b, c) =>
        {
            LogUtils.Log("Eye", "HardCore Eye clicked: " + b.SceneObject.Name);
            c.GetBlockGenerator().StartEyeLevel(b, c.Grid.GetMaxLevelInSea());
        });
        info.blockDeadEvent = (x, y, _, _) =>
        {
            LogUtils.Log("Eye", string.Format("HardCore Eye destroyed at ({0}, {1})", x, y));
            // The queue's next is passed as the completion, so later idle actions wait until the
            // removal reports that it is done.
            common.Grid.AddNextIdleActions(next => common.RandomKillFishBlock(10, next));
        };
        info.onIdle = Wander;
        return info;
    }

    public override void ShowTips() => DigUtils.Dig_OneBtn("摸金吞噬者", "击败它海洋格子将升级，<color=green>宝藏</color>也会随之<color=green>升级</color>");

    /// <summary>
    /// Empty because the tap calls StartEyeLevel directly and opens no panel.
    /// </summary>
    public override void ShowHardCoreInteractionUI(CBlock2 blockClicked, IHardCoreBlockGenerationContext context) { }
}
