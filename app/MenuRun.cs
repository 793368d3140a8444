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
/// With <see cref="IdleSeconds"/> it stays that long on the menu (on the new world's sea map with
/// <see cref="NewWorld"/>) once it has settled, touching nothing, and writes the share of a core the process
/// used meanwhile: the idle-window measurement. A screenshot asked for is of the run's last frame.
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
    private readonly string? _screenshot;
    private IdleMeasurement? _idle;

    public MenuRun(Host host, bool newWorld, double idleSeconds = 0, string? screenshot = null)
    {
        _host = host;
        NewWorld = newWorld;
        IdleSeconds = idleSeconds;
        _screenshot = screenshot;
    }

    public bool NewWorld { get; }

    public double IdleSeconds { get; }

    /// <summary>The idle stretch lasts its seconds on the game's clock (a fixed one: the same last frame every run).</summary>
    public bool IdleOnGameClock { get; init; }

    /// <summary>True once the main menu was drawn (the run's goal), false when the budget ran out first.</summary>
    public bool Reached { get; private set; }

    public void RunFrame(IClock clock)
    {
        if (_idle != null)
        {
            if (!_idle.Done(clock)) return;
            string report = _idle.Report(NewWorld ? "the sea map" : "the main menu");
            if (_host is Engine.Graphics.Hosting.WindowedHost window) report += $"; frames since start-up shown again unchanged: {window.RaylibRenderer.FramesKept}, drawn over kept layers: {window.RaylibRenderer.FramesOverKeptLayers}, draws in the last frame: {window.RaylibRenderer.LastFrameGroups}, kept calls after them: {window.RaylibRenderer.LateKeptCalls}";
            Console.WriteLine(report);
            Finish();
            return;
        }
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
                if (IdleSeconds > 0)
                {
                    _idle = new IdleMeasurement(IdleSeconds, clock, IdleOnGameClock);
                    return;
                }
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
        if (IdleSeconds > 0)
        {
            if (_statusFrames < SettleFrames) return;
            _idle = new IdleMeasurement(IdleSeconds, clock, IdleOnGameClock);
            return;
        }
        // This frame draws the menu; the loop stops after it.
        Finish();
    }

    private void Finish()
    {
        Reached = true;
        if (_screenshot != null && _host is Engine.Graphics.Hosting.WindowedHost windowed) windowed.RaylibRenderer.RequestScreenshot(_screenshot);
        _host.Quit();
    }
}
