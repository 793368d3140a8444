using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>The chest panel with four cells lit, so the reward, the dimmed cells and the craft button show.</summary>
public sealed class LootSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } = new[] { UICtrl_PanelLoot.PanelName };

    public override void Open(string panel, GameInstaller installer)
    {
        MsgHelperFunc.OpenUI(UICtrl_PanelLoot.PanelName);
        var loot = UIMgr.GetUI<UICtrl_PanelLoot>();
        if (loot.lootGrid == null) return;
        foreach (var i in new[] { 0, 4, 5, 8 }) loot.lootGrid.Blocks[i].OnClick();
    }
}
