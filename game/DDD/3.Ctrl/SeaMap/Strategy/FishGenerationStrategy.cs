using TavrixFrameworkV3;

namespace Game;

/// <summary>A fish of one suit at the world's sea level; a tap beside the ship swaps it by a flight step or starts its run.</summary>
public sealed class FishGenerationStrategy : BlockStrategyBase
{
    public readonly CBlock2Type fishType;

    public FishGenerationStrategy(CBlock2Type fishType) => this.fishType = fishType;

    public override CBlock2Type BlockType => fishType;
    protected override string LogName => "Block";
    protected override string TipsTitle => "海洋格子";
    protected override string TipsText => "格子上的<color=green>数字</color>是<color=green>鱼等级</color>，<color=green>同数字同颜色</color>可以<color=green>消除</color>哦";
    protected override bool MergeFlag => true;

    protected override int LevelOf(IBlockGenerationContext context) => context.ApplicationService.GetItemCount(ItemID.HaiYangZhiXin) + 1;

    protected override string DeadLine(int x, int y, CBlock2Type type) => string.Format("Fish {0} destroyed at ({1}, {2})", type, x, y);

    protected override string? TapLine(CBlock2 b) => null;

    public static Suits GetSuitsByFishType(CBlock2Type fishType) => (int)fishType is 1 or 2 or 3 ? (Suits)(int)fishType : Suits.Diamonds;

    protected override void OnTap(CBlock2 block, Action? done, IBlockGenerationContext context)
    {
        // The fish never runs the finish action: a run or a swap ends elsewhere.
        base.OnTap(block, null, context);
    }

    protected override void Act(CBlock2 block, IBlockGenerationContext context) =>
        context.GetBlockGenerator().StartLevel(block, GetSuitsByFishType(fishType), block.level);
}
