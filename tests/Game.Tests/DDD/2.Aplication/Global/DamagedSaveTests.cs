using Game;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Global;

/// <summary>Saves damaged inside: the whole data layer still starts, plays and saves.</summary>
public class DamagedSaveTests : WorldDataTestBase
{
    private readonly GameServices _services;

    public DamagedSaveTests()
    {
        _services = Own(new GameServices(Store));
    }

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
        _services.CurrentStore.Save();

        _services.Restart(); // loads the save and initialises every account-wide domain

        _services.Global.AddItem(ItemID.Gold, 40, true);
        Assert.NotNull(_services.Domain<EfficiencyDomain>().TryGetInfo());
        _services.Global.Save();
        _services.Restart();
        Assert.Equal(40, _services.Global.GetItemCount(ItemID.Gold));
        Assert.Null(PlayerData.Loaded.notices.Take()); // nothing was lost that the player must hear of
    }
}
