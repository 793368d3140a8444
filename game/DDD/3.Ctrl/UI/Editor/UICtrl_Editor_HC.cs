namespace Game;

/// <summary>The HardCore run editor's HUD "Panel_Editor_HC": always the one treasure hint, and a button for the chests' odds.</summary>
public partial class UICtrl_Editor_HC : UICtrl_Editor
{
    public new const string PanelName = "Panel_Editor_HC";
    public const string HcText = "在<color=green>保证捕到目标鱼</color>的情况下，<color=green>多攻击宝箱！</color>";

    public UICtrl_LootInfo? lootInfoPanel;

    public override void Show(bool isShow)
    {
        desc = new[] { HcText };
        base.Show(isShow);
    }

    public override void btnReturn() => base.btnReturn();

    public void btnLootInfo() => lootInfoPanel?.Show(true);
}
