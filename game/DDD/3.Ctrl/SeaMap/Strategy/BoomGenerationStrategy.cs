namespace Game;

/// <summary>The space-time vortex: on confirmation every fish of the lowest level goes; a later rest uses it up.</summary>
public sealed class BoomGenerationStrategy : BlockStrategyBase
{
    public override CBlock2Type BlockType => CBlock2Type.Boom;
    protected override string LogName => "Boom";
    protected override string TipsTitle => "时空漩涡";
    protected override string TipsText => "我可以帮你消除掉最低级的海洋格子哦";

    protected override string? TapLine(CBlock2 b) => "消除低级格子" + b.SceneObject.Name;

    public override void ShowInteractionUI(CBlock2 blockClicked, IBlockGenerationContext context)
    {
        var grid = context.Grid;
        DigUtils.Dig_TwoBtn(TipsTitle, TipsText, "好啊", "不要", () =>
        {
            context.GetBlockGenerator().BoomBlockByLevel(grid.GetMinLevelInSea(), blockClicked);
            grid.AddNextIdleActions(_ => FinishHere(blockClicked, context));
        }, null);
    }
}
