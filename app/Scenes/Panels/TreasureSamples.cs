using Game;

namespace App.Scenes;

/// <summary>The return door over a HardCore world whose bag holds a few treasures.</summary>
public sealed class TreasureSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } = new[] { UICtrll_HC_Return.PanelName, UICtrl_TreasureBag.PanelName };

    public override void Open(string panel, GameInstaller installer)
    {
        installer.Container.Resolve<WorldStarter>().NewGameHC(Suits.Hearts);
        var t = installer.Container.Resolve<TreasureSevice>();
        var book = t.GetTreasureHandBook();
        for (var i = 0; i < 4 && i < book.Count; i++) t.AddTreasure(book[i].itemId, 2);
        MsgHelperFunc.OpenUI(panel);
    }
}
