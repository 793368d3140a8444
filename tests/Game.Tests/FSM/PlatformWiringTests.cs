using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;

namespace Game.Tests.FSM;

/// <summary>The game scene's platform services, and the save store's notices shown once the player is in.</summary>
public class PlatformWiringTests : GameFixture
{
    [Fact]
    public void The_scene_holds_the_platform_adapter_with_one_of_each_service()
    {
        Start();
        RunUntil(S.Login);
        Assert.Single(Host.World.FindAll<IVPBase>(true));
        Assert.Single(Host.World.FindAll<AnalysisMgr>(true));
        Assert.Single(Host.World.FindAll<CommonPlatInterfaceMgr>(true));
        Assert.Single(Host.World.FindAll<StoreGiftHelper>(true));
        Assert.Single(Host.World.FindAll<PublicMsgHelper>(true));
    }

    // Stored generations, oldest first, written before the sign-in reads them.
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "{}", "}" }, PlayerData.RestoredText)]
    [InlineData(new[] { "}", "null" }, PlayerData.StartedFreshText)]
    public void A_notice_from_the_save_store_is_shown_once_after_sign_in(string[] stored, string? notice)
    {
        Start();
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_Login(uid =>
        {
            PlayerDB.Init(uid!);
            foreach (var text in stored) PlayerDB.Save(PlayerData.SceneName, PlayerData.SaveKey, text);
            MsgHelperFunc.Broadcast_LoginOK(uid!);
        });
        RunUntil(S.MainMenu);
        Host.Frames(5);
        var tips = Host.World.FindFirst<UICtrl_Tipes>(true)!;
        Assert.Equal(notice != null, tips.SceneObject.ActiveInHierarchy);
        if (notice != null)
        {
            Assert.Equal(T_Statues_Login.NoticeTitle, tips.txtTitle.Text);
            Assert.Equal(notice, tips.txtContent.Text);
        }
        Assert.Null(PlayerData.Loaded.notices.Take());
    }
}
