using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>The sea-map shops, ships and gems over a fresh Hearts world with hearts and gold to spend.</summary>
public sealed class ShopSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } = new[]
    {
        PanelNames.Panel_Pirate, PanelNames.Panel_BlockLibrary, PanelNames.Panel_Ship, PanelNames.Panel_SelectShip, PanelNames.Panel_Handbook,
    };

    public override void Open(string panel, GameInstaller installer)
    {
        installer.Container.Resolve<WorldStarter>().NewGame(Suits.Hearts);
        var app = installer.Container.Resolve<ApplicaitonSerivce>();
        app.AddItem(ItemID.Heart, 640);
        var global = installer.Container.Resolve<GlobalSerivce>();
        global.AddItem(ItemID.Gold, 23000, false);
        Extra(panel, app);
        MsgHelperFunc.OpenUI(panel);
    }

    private static void Extra(string panel, ApplicaitonSerivce app)
    {
        if (string.Equals(panel, PanelNames.Panel_Ship, StringComparison.OrdinalIgnoreCase))
        {
            var gems = app.GetAllEiqItems();
            for (var i = 0; i < gems.Count; i += 4) app.AddItem(gems[i].itemId, 1);
            return;
        }
        if (!string.Equals(panel, PanelNames.Panel_Handbook, StringComparison.OrdinalIgnoreCase)) return;
        var cards = app.GetAllPossibleFishCards();
        for (var i = 0; i < cards.Count; i += 3)
            for (var n = 0; n <= i % 4; n++) app.TalkFishCard(cards[i].suits, cards[i].rank);
    }
}
