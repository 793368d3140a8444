using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;

namespace Game.Tests.FSM;

/// <summary>A game scene loaded again over an unloaded one: its own managers take over, none of the old scene's stays published.</summary>
public class SceneReloadTests : GameFixture
{
    private void SignIn()
    {
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        RunUntil(S.MainMenu);
    }

    [Fact]
    public void A_reloaded_game_scene_publishes_its_own_fish_and_chest_spawners()
    {
        Start();
        SignIn();
        var (oldFish, oldChests) = (CreateFishMgr.Instance, CreateTreasureMgr.Instance);
        Assert.NotNull(oldFish);
        Assert.NotNull(oldChests);

        Host.World.Scenes.LoadNow(GameScene.SceneName);
        SignIn();

        Assert.NotSame(oldFish, CreateFishMgr.Instance);
        Assert.NotSame(oldChests, CreateTreasureMgr.Instance);
        Assert.False(CreateFishMgr.Instance!.IsDestroyed);
        Assert.False(CreateTreasureMgr.Instance!.IsDestroyed);
    }
}
