using Engine.Logging;
using Engine.Scene;
using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>
/// Drives the "panels" scene: answers the login, waits for the main menu, grants the sample resources and
/// opens the chosen panel a few frames later.
/// </summary>
public sealed class PanelsDriver : Component
{
    /// <summary>Sample resources every panel sees: gold, hearts and power.</summary>
    public static readonly (ItemID Id, int Count)[] SampleItems = { (ItemID.Gold, 12680), (ItemID.Heart, 368), (ItemID.Power, 25) };

    public GameInstaller Installer = null!;
    public string Panel = "";
    private bool _loginSent;
    private int _menuFrames = -1;

    protected override void Update()
    {
        var fsm = T_FsmMgr.instance;
        if (fsm?.fsm == null || _menuFrames == int.MaxValue) return;
        var status = fsm.GetCurrStatus();
        if (status == FsmEnumStatus.Login && !_loginSent)
        {
            _loginSent = true;
            MsgHelperFunc.Broadcast_LoginOK(PanelsScene.SampleUser);
            return;
        }
        if (status != FsmEnumStatus.MainMenu) return;
        if (++_menuFrames < 3) return;
        _menuFrames = int.MaxValue;
        var global = Installer.Container.Resolve<GlobalSerivce>();
        foreach (var (id, count) in SampleItems) global.AddItem(id, count, false);
        if (Panel.Length == 0) { LogStream.Warning("panels: no --panel given; showing the main menu."); return; }
        var sample = PanelSample.Find(Panel);
        if (sample != null) sample.Open(Panel, Installer);
        else MsgHelperFunc.OpenUI(Panel, null, true);
    }
}
