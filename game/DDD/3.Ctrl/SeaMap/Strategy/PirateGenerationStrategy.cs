namespace Game;

/// <summary>The pirate shop: a tap opens the shop; leaving it uses the block up.</summary>
public sealed class PirateGenerationStrategy : BlockStrategyBase
{
    public const string PanelName = "Panel_Pirate";

    public override CBlock2Type BlockType => CBlock2Type.Pirate;
    protected override string LogName => "Pirate";
    protected override string TipsTitle => "海盗商店";
    protected override string TipsText => "遨游各次元的海盗正在售卖匪夷所思的商品";

    public override void ShowInteractionUI(CBlock2 blockClicked, IBlockGenerationContext context)
    {
        BoardPanels.SetCloseAction<UICtrl_Priate>(() => FinishHere(blockClicked, context));
        MsgHelperFunc.OpenUI(PanelName);
    }
}
