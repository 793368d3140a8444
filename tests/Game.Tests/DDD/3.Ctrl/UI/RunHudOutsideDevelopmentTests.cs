/*
 * Enters a run with development mode off and checks that the win and lose buttons of the run
 * screen stay hidden.
 */
using Game.Tests.FSM;

namespace Game.Tests.DDD.Ctrl.UI;

public class RunHudOutsideDevelopmentTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public RunHudOutsideDevelopmentTests() : base(development: false)
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    [Fact]
    public void Outside_development_mode_the_developer_buttons_never_show()
    {
        _flow.ToRun();
        var hud = _ui.Panel<UICtrl_Fishing>();
        Assert.False(hud.btnDebugWinObj.ActiveSelf);
        Assert.False(hud.btnDebugLoseObj.ActiveSelf);
        // Even with the panel's own debug flag set and the panel shown again, the win button must
        // stay hidden.
        hud.useDebug = true;
        hud.Show(true);
        Assert.False(hud.btnDebugWinObj.ActiveSelf);
    }
}
