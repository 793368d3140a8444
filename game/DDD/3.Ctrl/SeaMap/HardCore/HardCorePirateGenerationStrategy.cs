/*
 * Describes the wandering pirate shop, whose block is used up when the shop panel's close action
 * runs. Once the board counts no pirate, GetNextNewBlock makes another, after its ship and
 * devourer checks.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>The HardCore pirate shop: wanders on idle; leaving the shop uses it up.</summary>
public sealed class HardCorePirateGenerationStrategy : HardCoreBlockGenerationStrategyBase
{
    public override CBlock2Type BlockType => CBlock2Type.Pirate;

    public override BlockInfo CreateHardCoreBlockInfo(IHardCoreBlockGenerationContext context) =>
        DescribeWanderingPanel(context, "Pirate", " - 摸金模式海盗被消除，将在下次生成时补充");

    public override void ShowTips() => DigUtils.Dig_OneBtn("摸金海盗商店", "摸金模式下的海盗商人，售卖更强力的商品");

    public override void ShowHardCoreInteractionUI(CBlock2 blockClicked, IHardCoreBlockGenerationContext context)
    {
        var common = (IBlockGenerationContext)context;
        // Set before the panel opens and bound to the block just tapped. No follow-up is given, so
        // FinishHere uses its default, which sets the board's status to Move.
        BoardPanels.SetCloseAction<UICtrl_Priate>(() => BlockStrategyBase.FinishHere(blockClicked, common));
        MsgHelperFunc.OpenUI(PirateGenerationStrategy.PanelName);
    }
}
