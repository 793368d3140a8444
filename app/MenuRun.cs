using Engine.Hosting;
using Engine.Scene;
using Engine.Timing;
using Game;
using TavrixFrameworkV3;

namespace App;

/// <summary>
/// The start-up as a player meets it, for timing it (--to-menu): goes through the privacy gate and the
/// sign-in as a player tapping "同意" and "开始游戏" would, and asks the host to quit in the first frame
/// that draws the main menu. With <see cref="NewWorld"/> it first starts a new world from the menu and comes
/// back to it, so the preference file then holds a world. Gives up after <see cref="FrameBudget"/> frames.
/// </summary>
public sealed class MenuRun : IFrameSystem
{
    public const int FrameBudget = 3600;
    private readonly Host _host;
    // Frames a sea map is up before it is left, and the menu after it before the run ends (a first start opens
    // a first world of its own on the way).
    private const int SettleFrames = 30;
    private bool _agreed, _signedIn, _worldStarted, _worldLeft;
    private FsmEnumStatus? _last;
    private int _frames, _statusFrames;

    public MenuRun(Host host, bool newWorld)
    {
        _host = host;
        NewWorld = newWorld;
    }

    public bool NewWorld { get; }

    /// <summary>True once the main menu was drawn (the run's goal), false when the budget ran out first.</summary>
    public bool Reached { get; private set; }

    public void RunFrame(IClock clock)
    {
        if (Reached || ++_frames > FrameBudget)
        {
            _host.Quit();
            return;
        }
        var world = _host.World;
        if (!_agreed && world.FindFirst<UICtrl_Welcome>() is { panel.ActiveInHierarchy: true } gate)
        {
            _agreed = true;
            gate.OnClickOK();
        }
        if (!_signedIn && world.FindFirst<UICtrl_Login>() is { SceneObject.ActiveInHierarchy: true, btnLoginButton.Interactable: true } login)
        {
            _signedIn = true;
            login.btnLogin();
        }
        var status = T_FsmMgr.instance?.GetCurrStatus();
        _statusFrames = status == _last ? _statusFrames + 1 : 0;
        _last = status;
        bool menuShown = status == FsmEnumStatus.MainMenu && world.FindFirst<UICtrl_MainMenu>() is { SceneObject.ActiveInHierarchy: true };
        if (NewWorld)
        {
            if (status == FsmEnumStatus.SeaMap && _statusFrames % SettleFrames == SettleFrames - 1)
            {
                // A sea map that has been up a while is left the way its quit button does: saving.
                _worldLeft = true;
                T_FsmMgr.instance!.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.ExitAndSave));
                return;
            }
            if (menuShown && !_worldStarted && world.FindFirst<UICtrl_Panel_Slot>(includeInactive: true) is { } slots)
            {
                _worldStarted = true;
                slots.NewGame(Suits.Diamonds);
                return;
            }
            if (!_worldLeft || !menuShown || _statusFrames < SettleFrames) return;
        }
        if (!menuShown) return;
        // This frame draws the menu; the loop stops after it.
        Reached = true;
        _host.Quit();
    }
}
