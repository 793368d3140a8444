using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>The card list, which has no address: shown directly, over a Hearts world with some cards caught.</summary>
public sealed class BagSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } = new[] { UICtrl_BagList.ObjName };

    public override void Open(string panel, GameInstaller installer)
    {
        installer.Container.Resolve<WorldStarter>().NewGame(Suits.Hearts);
        var app = installer.Container.Resolve<ApplicaitonSerivce>();
        var cards = app.GetAllPossibleFishCards();
        for (var i = 0; i < cards.Count; i += 3)
            for (var n = 0; n <= i % 4; n++) app.TalkFishCard(cards[i].suits, cards[i].rank);
        var list = installer.uiCtrl!.Transform.FindDeep(UICtrl_BagList.ObjName)!.SceneObject.GetComponent<UICtrl_BagList>()!;
        list.Show(true);
    }
}
