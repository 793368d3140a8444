using Engine.Scene;
using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>
/// The HardCore run-end chest screen after a run that won six chests, beside a bag of a few treasures:
/// "Panel_Treasure" with every chest shut, "_Opening" with the first being searched, "_Opened" once its
/// treasure shows in the reward pop-up, "_Full" with a full bag asking to swap out the cheapest treasure.
/// </summary>
public sealed class TreasureScreenSamples : PanelSample
{
    public const string Opening = UICtrl_Treasure.PanelName + "_Opening";
    public const string Opened = UICtrl_Treasure.PanelName + "_Opened";
    public const string Full = UICtrl_Treasure.PanelName + "_Full";

    public override IReadOnlyList<string> Panels { get; } = new[] { UICtrl_Treasure.PanelName, Opening, Opened, Full };

    public override void Open(string panel, GameInstaller installer)
    {
        installer.Container.Resolve<WorldStarter>().NewGameHC(Suits.Hearts);
        var t = installer.Container.Resolve<TreasureSevice>();
        var book = t.GetTreasureHandBook();
        book.Sort((a, b) => a.price.CompareTo(b.price));
        if (string.Equals(panel, Full, StringComparison.OrdinalIgnoreCase)) t.AddTreasure(book[0].itemId, t.GetTreasureBagCapacity());
        else
            for (var i = 0; i < 4; i++) t.AddTreasure(book[i * 9].itemId, 1 + i % 2);
        var chests = UIMgr.GetUI<UICtrl_TreasureFishingGeted>();
        chests.SetLootGeted(new Dictionary<ItemID, int>
        {
            [ItemID.TreasureLoot_lv_1] = 2, [ItemID.TreasureLoot_lv_4] = 1, [ItemID.TreasureLoot_lv_8] = 1,
            [ItemID.TreasureLoot_lv_13] = 1, [ItemID.TreasureLoot_lv_20] = 1,
        });
        MsgHelperFunc.OpenUI(UICtrl_Treasure.PanelName);
        if (string.Equals(panel, UICtrl_Treasure.PanelName, StringComparison.OrdinalIgnoreCase)) return;
        // Slowed down so the search is still going when the picture is taken.
        if (string.Equals(panel, Opening, StringComparison.OrdinalIgnoreCase)) chests.listData[0].mAnim_Search!.animDuration = 600;
        new SceneObject("TreasureSampleTap").AddComponent<FirstChestTap>().Chests = chests;
    }

    /// <summary>Taps the first chest on the frame after the screen showed.</summary>
    private sealed class FirstChestTap : Component
    {
        public UICtrl_TreasureFishingGeted Chests = null!;

        protected override void Update()
        {
            if (Chests.listData.Count == 0) return;
            Chests.listData[0].OnClick();
            Enabled = false;
        }
    }
}
