using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>The treasure handbook over a fresh world, with a treasure from the middle of the list chosen.</summary>
public sealed class HandBookSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } = new[] { UICtrl_TreasureHandBook.PanelName };

    public override void Open(string panel, GameInstaller installer)
    {
        installer.Container.Resolve<WorldStarter>().NewGame(Suits.Hearts);
        MsgHelperFunc.OpenUI(panel);
        var book = installer.uiCtrl!.GetComponentInChildren<UICtrl_TreasureHandBook>(true)!;
        // After the list has chosen its first row.
        book.AddAct(_ => book.AddAct(_ => book.treasureListPanel.SelectIdx(12)));
    }
}
