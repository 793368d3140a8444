namespace Game.Tests.DDD.Ctrl.UI;

public class RunHudOutsideDevelopmentTests : HudFixture
{
    public RunHudOutsideDevelopmentTests() : base(development: false) { }

    [Fact]
    public void Outside_development_mode_the_developer_buttons_never_show()
    {
        ToRun();
        var hud = Panel<UICtrl_Fishing>();
        Assert.False(hud.btnDebugWinObj.ActiveSelf);
        Assert.False(hud.btnDebugLoseObj.ActiveSelf);
        hud.useDebug = true;
        hud.Show(true);
        Assert.False(hud.btnDebugWinObj.ActiveSelf);
    }
}
