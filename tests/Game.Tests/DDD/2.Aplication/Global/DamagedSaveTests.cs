using Game;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Global;

/// <summary>Saves damaged inside: the whole data layer still starts, plays and saves.</summary>
public class DamagedSaveTests : ServiceTestBase
{
    [Theory]
    [InlineData("{\"slotDb\":{\"Main\":{\"ChuXuDomainRepository\":\"\"}}}")]
    [InlineData("{\"slotDb\":{\"Main\":{\"ChuXuDomainRepository\":\"null\"}}}")]
    [InlineData("{\"db\":{\"EfficiencyDomain\":\"\"}}")]
    [InlineData("{\"db\":null}")]
    [InlineData("{\"bag\":null}")]
    [InlineData("{\"playTimeLen\":1e400}")]
    public void The_data_layer_starts_and_saves_over_a_save_damaged_inside(string stored)
    {
        PlayerDB.Save(PlayerData.SceneName, PlayerData.SaveKey, stored);
        CurrentStore.Save();

        Restart(); // loads the save and initialises every account-wide domain

        Global.AddItem(ItemID.Gold, 40, true);
        Assert.NotNull(Domain<EfficiencyDomain>().TryGetInfo());
        Global.Save();
        Restart();
        Assert.Equal(40, Global.GetItemCount(ItemID.Gold));
        Assert.Null(PlayerData.Loaded.notices.Take()); // nothing was lost that the player must hear of
    }
}
