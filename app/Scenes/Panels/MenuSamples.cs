using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>
/// The main menu with three worlds of different progress (the newest played last), and the login and loading
/// screens opened over it as they look at start.
/// </summary>
public sealed class MenuSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } =
        new[] { UICtrl_MainMenu.PanelName, UICtrl_Panel_Slot.ObjectName, UICtrl_Login.PanelName, UICtrl_Loading.PanelName, UICtrl_Task.PanelName, "Tab_Bank", "Tab_Ship" };

    private static readonly (Suits Ship, int Lv, float Percent, double Hours, double AgoHours)[] Worlds =
    {
        (Suits.Diamonds, 2, 12.5f, 3.5, 50),
        (Suits.Hearts, 4, 47.9f, 26, 2),
        (Suits.Spades, 1, 5.4f, 0.4, 20),
    };

    public override void Open(string panel, GameInstaller installer)
    {
        // The world list is the main menu's own tab, not a panel of its own.
        if (string.Equals(panel, UICtrl_MainMenu.PanelName, StringComparison.OrdinalIgnoreCase) || string.Equals(panel, UICtrl_Panel_Slot.ObjectName, StringComparison.OrdinalIgnoreCase))
        {
            var global = installer.Container.Resolve<GlobalSerivce>();
            var now = TimeUtils.GetUTCNow();
            for (var i = 0; i < Worlds.Length; i++)
            {
                var w = Worlds[i];
                var slot = global.CreateNewSlot("sample" + i, w.Ship);
                slot.shipLv = w.Lv;
                slot.handbookPercent = w.Percent;
                slot.playTimeLen = TimeSpan.FromHours(w.Hours).Ticks;
                slot.lastSaveTimeUTC = now - TimeSpan.FromHours(w.AgoHours).Ticks;
            }
            MsgHelperFunc.MenuTo(TabType.PanelMain, null);
            return;
        }
        if (string.Equals(panel, "Tab_Bank", StringComparison.OrdinalIgnoreCase)) MsgHelperFunc.MenuTo(TabType.PanelBank, null);
        else if (string.Equals(panel, "Tab_Ship", StringComparison.OrdinalIgnoreCase)) MsgHelperFunc.MenuTo(TabType.PanelShip, null);
        else MsgHelperFunc.OpenUI(panel);
    }
}
