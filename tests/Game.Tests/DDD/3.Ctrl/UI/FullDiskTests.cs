using Engine.Storage;
using Engine.Testing;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

/// <summary>
/// The disk fills during play: every save point fails, yet each screen goes on, the player is told once, the
/// last good save stays as it was, and the first save point after the disk has room again writes everything.
/// </summary>
public class FullDiskTests : GameFixture
{
    private readonly Screens _ui;

    public FullDiskTests()
    {
        _ui = new Screens(TheGame);
    }

    [Fact]
    public void Saves_that_fail_leave_every_screen_working_are_told_once_and_the_next_save_point_writes_all()
    {
        _ui.ToMainMenu();
        string key = PlayerDB.GetDataKey(PlayerData.SceneName, PlayerData.SaveKey);
        var lastGood = Store.Durable[key];
        var disk = new FailingPreferenceStore(Store);
        Preferences.Store = disk;
        var tips = _ui.Panel<UICtrl_Tipes>();
        var dialog = _ui.Panel<UICtrl_TipesWithAction>();

        // "新游戏": the dialog closes and the world starts although its save fails.
        _ui.Panel<UICtrl_Panel_Slot>().OnNormal("", Suits.Hearts);
        Host.Frame();
        Assert.True(dialog.SceneObject.ActiveInHierarchy);
        dialog.OnClickClose();
        Host.Frames(2);
        Assert.False(dialog.SceneObject.ActiveInHierarchy);
        Assert.Equal(FsmEnumStatus.SeaMap, Current);
        Assert.True(tips.SceneObject.ActiveInHierarchy);
        Assert.Equal(T_Statues_Login.NoticeTitle, tips.txtTitle.Text);
        Assert.Equal(PlayerData.SaveFailingText, tips.txtContent.Text);
        tips.OnClickClose();
        Host.Frame();

        // "退出" on the sea map goes back to the menu, which shows; the failure is not told again.
        _ui.Panel<UICtrl_SeaMap>().btnExit();
        Host.Frames(3);
        Assert.Equal(FsmEnumStatus.MainMenu, Current);
        Assert.True(_ui.Panel<UICtrl_MainMenu>().SceneObject.ActiveInHierarchy);
        Assert.False(tips.SceneObject.ActiveInHierarchy);
        Assert.True(disk.Failures >= 3, "save points reached: " + disk.Failures);
        Assert.Equal(lastGood, Store.Durable[key]);
        Assert.True(PlayerData.Loaded.notices.Failing);

        disk.Fail = false;
        Resolve<GlobalSerivce>().Save();
        Assert.False(PlayerData.Loaded.notices.Failing);
        Assert.NotEqual(lastGood, Store.Durable[key]);
        Assert.Single(Resolve<GlobalSerivce>().GetAllSlots());
        Assert.Null(PlayerData.Loaded.notices.Take());
    }
}
