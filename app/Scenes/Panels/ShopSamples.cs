using Engine.Scene;
using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>
/// The sea-map shops, ships and gems over a fresh Hearts world with hearts and gold to spend. The gem slots
/// ("Panel_Eiq") and the gem bag ("Panel_EiqBag") live inside the ship panel: they open it with some gems
/// equipped and another slot, or another bag row, chosen.
/// </summary>
public sealed class ShopSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } = new[]
    {
        PanelNames.Panel_Pirate, PanelNames.Panel_BlockLibrary, PanelNames.Panel_Ship, PanelNames.Panel_SelectShip, PanelNames.Panel_Handbook,
        UICtrl_Eiq.PanelName, UICtrl_EiqBag.PanelName,
    };

    public override void Open(string panel, GameInstaller installer)
    {
        installer.Container.Resolve<WorldStarter>().NewGame(Suits.Hearts);
        var app = installer.Container.Resolve<ApplicaitonSerivce>();
        app.AddItem(ItemID.Heart, 640);
        var global = installer.Container.Resolve<GlobalSerivce>();
        global.AddItem(ItemID.Gold, 23000, false);
        Extra(panel, app);
        bool inShip = IsGemPart(panel);
        MsgHelperFunc.OpenUI(inShip ? PanelNames.Panel_Ship : panel);
        if (!inShip) return;
        var tap = new SceneObject("GemSampleTap").AddComponent<GemTap>();
        tap.Installer = installer;
        tap.Bag = string.Equals(panel, UICtrl_EiqBag.PanelName, StringComparison.OrdinalIgnoreCase);
    }

    private static bool IsGemPart(string panel) =>
        string.Equals(panel, UICtrl_Eiq.PanelName, StringComparison.OrdinalIgnoreCase) || string.Equals(panel, UICtrl_EiqBag.PanelName, StringComparison.OrdinalIgnoreCase);

    private static void Extra(string panel, ApplicaitonSerivce app)
    {
        if (string.Equals(panel, PanelNames.Panel_Ship, StringComparison.OrdinalIgnoreCase) || IsGemPart(panel))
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

    /// <summary>Once the ship panel shows: taps the third gem slot, or chooses the bag's second row.</summary>
    private sealed class GemTap : Component
    {
        public GameInstaller Installer = null!;
        public bool Bag;
        private int _frames;

        protected override void Update()
        {
            if (++_frames < 10) return;
            Enabled = false;
            var ui = Installer.uiCtrl!;
            if (Bag)
            {
                var bag = ui.GetComponentInChildren<UICtrl_EiqBag>(true)!;
                if (bag.listData.Count > 1 && bag.listData[1].model is { } second) bag.SelectObj(second.itemId);
                return;
            }
            var slots = ui.GetComponentInChildren<UICtrl_Eiq>(true)!;
            if (slots.list.Count > 2) slots.list[2].GetComponent<Engine.UI.Button>()?.OnClick.Invoke();
        }
    }
}
