/*
 * Shows one of two reward views filled with fixed sample data. Open compares the panel name
 * without regard to case: the card screen is filled through its component and then opened by name,
 * while any other name leads to the reward pop-up, whose items travel in the broadcast itself.
 */
using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>The reward pop-up with a run's worth of rewards, and the card screen with a run's catches.</summary>
public sealed class RewardSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } = new[] { UICtrl_GetItem.PanelName, UICtrl_GetCard.PanelName };

    public override void Open(string panel, GameInstaller installer)
    {
        if (string.Equals(panel, UICtrl_GetCard.PanelName, StringComparison.OrdinalIgnoreCase))
        {
            var screen = installer.uiCtrl!.GetComponentInChildren<UICtrl_GetCard>(true)!;
            var catches = new List<FishCardGetByHarpoonTO>();
            // The third number is how many copies to add: 2 + 1 + 3 + 1 + 1 + 4 makes 12 Soldier
            // cards, and the Elite below brings the list to 13.
            foreach (var (suit, rank, n) in new[] { (Suits.Diamonds, 3, 2), (Suits.Clubs, 1, 1), (Suits.Hearts, 5, 3), (Suits.Spades, 2, 1), (Suits.Clubs, 7, 1), (Suits.Hearts, 1, 4) })
                for (var i = 0; i < n; i++) catches.Add(new FishCardGetByHarpoonTO(suit, rank, FishType.Soldier));
            catches.Add(new FishCardGetByHarpoonTO(Suits.Spades, 6, FishType.Elite));
            screen.SetGetedData(catches);
            MsgHelperFunc.OpenUI(UICtrl_GetCard.PanelName);
            return;
        }
        MsgHelperFunc.Broadcast_GetItem(new List<ItemVo>
        {
            new(ItemID.Gold, 12345), new(ItemID.Heart, 30), new(ItemID.Power, 5),
            new(ItemID.fk_jiasu, 2), new(ItemID.Gold, 800),
        }, null);
    }
}
