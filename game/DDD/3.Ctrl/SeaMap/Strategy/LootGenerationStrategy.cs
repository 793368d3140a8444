using TavrixFrameworkV3;
namespace Game;

/// <summary>The treasure chest: wanders one cell at each rest; its panel's close uses it up and removes 10 random fish.</summary>
public sealed class LootGenerationStrategy : BlockStrategyBase
{
    public const string TAG = "LootGenerationStrategy";
    public const string PanelName = "Panel_Loot";

    public override CBlock2Type BlockType => CBlock2Type.Loot;
    protected override string LogName => "Loot";
    protected override string TipsTitle => "宝箱";
    protected override string TipsText => "上面有一个特制密码矩阵……";

    private static readonly Action<BlockGrid, CBlock2> Wander = (board, chest) => board.AddNextIdleActions(next =>
    {
        // A chest used up before its turn leaves nothing to move.
        if (!OnBoard(board, chest))
        {
            next();
            return;
        }
        SeaMapHelper.RandomMove(board, chest, (ox, oy, nx, ny) =>
        {
            TavrixFrameworkV3.LogUtils.Log(TAG, string.Format("{0} 从 ({1}, {2}) -> ({3}, {4})", chest.type, ox, oy, nx, ny));
            next();
        });
    });

    protected override Action<BlockGrid, CBlock2>? IdleOf(IBlockGenerationContext context) => Wander;

    public override void ShowInteractionUI(CBlock2 blockClicked, IBlockGenerationContext context)
    {
        var grid = context.Grid;
        UIMgr.GetUI<UICtrl_PanelLoot>().OnClickCloseAction = (() => FinishHere(blockClicked, context,
            () => context.RandomKillFishBlock(10, () => grid.SetStatus(BlockGridStatus.Move))));
        MsgHelperFunc.OpenUI(PanelName);
    }
}
