namespace Game;

/// <summary>The devourer: a tap beside the ship starts a run against it at the highest fish level.</summary>
public sealed class EyeGenerationStrategy : BlockStrategyBase
{
    public override CBlock2Type BlockType => CBlock2Type.Eye;
    protected override string LogName => "Eye";
    protected override string TipsTitle => "吞噬者";
    protected override string TipsText => "击败它海洋<color=green>格子</color>将<color=green>升级</color>，于是你能更收集更<color=green>高级的灵魂</color>";

    protected override void Act(CBlock2 block, IBlockGenerationContext context) =>
        context.GetBlockGenerator().StartEyeLevel(block, context.Grid.GetMaxLevelInSea());
}
