/*
 * Describes one fish type; the factory makes an instance for each of the four, and fishType
 * decides both which type the flags answer for and the suit of the run. A tap beside the ship
 * starts that run through the generator at the block's own level.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>A HardCore fish: as in a normal world, with the HardCore texts.</summary>
public sealed class HardCoreFishGenerationStrategy : HardCoreBlockGenerationStrategyBase
{
    public readonly CBlock2Type fishType;

    public HardCoreFishGenerationStrategy(CBlock2Type fishType) => this.fishType = fishType;

    public override CBlock2Type BlockType => fishType;

    public override bool GetCanMerge() => true;

    public static Suits GetSuitsByFishType(CBlock2Type fishType) => FishGenerationStrategy.GetSuitsByFishType(fishType);

    public override BlockInfo CreateHardCoreBlockInfo(IHardCoreBlockGenerationContext context)
    {
        var common = (IBlockGenerationContext)context;
        // The level is the item count plus one, read when the block is described: a count of 0
        // gives level 1, a count of 4 gives level 5.
        var info = Describe(context, "Fish", common.ApplicationService.GetItemCount(ItemID.HaiYangZhiXin) + 1,
            (b, c) => c.GetBlockGenerator().StartLevel(b, GetSuitsByFishType(fishType), b.level));
        // Kept in a local because the next line replaces info.clickEvent; a handler that called
        // info.clickEvent itself would recurse without end.
        var tap = info.clickEvent!;
        info.clickEvent = (b, _) => tap(b, null); // a fish tap never runs the done action
        info.blockDeadEvent = (x, y, t, _) => LogUtils.Log("Fish", string.Format("HardCore Fish {0} destroyed at ({1}, {2})", t, x, y));
        return info;
    }

    public override void ShowTips() => DigUtils.Dig_OneBtn("摸金海洋格子", "摸金模式下的<color=green>鱼等级</color>更有挑战性，<color=green>同数字同颜色</color>可以<color=green>消除</color>哦");

    public override void ShowHardCoreInteractionUI(CBlock2 blockClicked, IHardCoreBlockGenerationContext context) { }
}
