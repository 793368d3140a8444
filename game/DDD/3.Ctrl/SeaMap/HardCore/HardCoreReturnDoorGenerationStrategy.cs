namespace Game;

/// <summary>The return door of a HardCore world: beside the ship it opens the way out with the treasures found.</summary>
public sealed class HardCoreReturnDoorGenerationStrategy : HardCoreBlockGenerationStrategyBase
{
    public const string PanelName = "Panel_HC_Return";

    public override CBlock2Type BlockType => CBlock2Type.ReturnDoor;

    public override BlockInfo CreateHardCoreBlockInfo(IHardCoreBlockGenerationContext context)
    {
        var info = Describe(context, "ReturnDoor", 0, (b, c) => ShowInteractionUI(b, c), sound: false);
        info.blockEvent = null;
        return info;
    }

    public override void ShowTips() => DigUtils.Dig_OneBtn("撤离点", "带着你捞到的宝物回到撤离点，就可以提款跑路了！");

    public override void ShowHardCoreInteractionUI(CBlock2 blockClicked, IHardCoreBlockGenerationContext context) =>
        MsgHelperFunc.OpenUI(PanelName);
}
