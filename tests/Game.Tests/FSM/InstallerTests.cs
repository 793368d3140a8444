/*
 * Checks what GameInstaller does at start-up: it binds managers and panels, switches on the
 * control object, and stops with a message naming the thing it could not find. The first test goes
 * through the fixture's full start. The others build a bare installer by hand and call
 * InstallBindings directly, so that a single absence can be staged.
 */
using Engine.Resources;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game.Tests.FSM;

public class InstallerTests : GameFixture
{
    [Fact]
    public void Managers_and_panels_found_while_inactive_are_bound_and_injected()
    {
        Start();
        Assert.Same(Installer.Container.Resolve<GameMgr>(), GameMgr.Instance);
        Assert.True(Installer.ctrlObj!.ActiveSelf);
        Assert.Equal(GameInstaller.Managers.Length, Installer.Ready2Inject.Count);
        var panels = Installer.Container.Resolve<UIIniter[]>();
        Assert.Contains(panels, p => p is UICtrl_Splash);
        Assert.Same(panels[0], Installer.Container.Resolve(panels[0].GetType()));
        Assert.NotNull(GameConfig.curr);
        Assert.NotNull(Fsm.fsm);
    }

    /// <summary>
    /// The cases take out the first, the third and the last manager; -1 means the last, because
    /// attribute arguments must be constants and cannot read the array's length.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_missing_manager_stops_start_up_naming_it_and_binds_none_after_it(int missing)
    {
        var managers = GameInstaller.Managers;
        if (missing < 0) missing = managers.Length - 1;
        var root = new SceneObject("GameInstaller");
        var installer = root.AddComponent<GameInstaller>();
        installer.uiCtrl = new SceneObject("uiCtrl");
        var host = new SceneObject("host");
        host.AddComponent<EventBus>();
        for (int i = 0; i < managers.Length; i++) if (i != missing) host.AddComponent(managers[i]);
        var e = Assert.Throws<Exception>(installer.InstallBindings);
        Assert.Equal("Can't find " + managers[missing].Name, e.Message);
        // Managers are taken in array order, so the count equals the index of the gap: with 2
        // missing, 0 and 1 are already queued.
        Assert.Equal(missing, installer.Ready2Inject.Count);
        for (int i = missing + 1; i < managers.Length; i++) Assert.False(installer.Container.IsBound(managers[i]));
    }

    [Fact]
    public void No_panel_below_the_panel_root_stops_start_up_naming_it()
    {
        var root = new SceneObject("GameInstaller");
        var installer = root.AddComponent<GameInstaller>();
        var host = new SceneObject("host");
        host.AddComponent<EventBus>();
        foreach (var t in GameInstaller.Managers) host.AddComponent(t);
        installer.uiCtrl = new SceneObject("uiCtrl");
        var e = Assert.Throws<Exception>(installer.InstallBindings);
        Assert.Equal("Can't find UIIniter in uiCtrl", e.Message);
    }

    [Fact]
    public void A_missing_table_stops_start_up_naming_it()
    {
        // The folder name is new for each run and the folder is not created, so no table can be
        // read from it.
        ResourceHub.Loader = new FileResourceLoader(Path.Combine(Path.GetTempPath(), "fv-no-tables-" + Guid.NewGuid().ToString("N")));
        var installer = new SceneObject("GameInstaller").AddComponent<GameInstaller>();
        // No managers or panel root were set up either, so the table's name in the message also
        // shows that tables are read before those are looked for.
        var e = Assert.ThrowsAny<Exception>(installer.InstallBindings);
        Assert.Contains("Cfg/BC", e.Message);
    }
}
