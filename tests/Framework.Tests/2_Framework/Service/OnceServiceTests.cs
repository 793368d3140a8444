/*
 * Checks that OnceService limits how often an action runs per key, and which counts outlive a
 * restart. The save must be loaded before OnceService.LoadData, as the constructor does, because
 * the counts are kept inside PlayerData.
 */
using TavrixFrameworkV3;

namespace Framework.Tests;

public class OnceServiceTests : SaveTestBase
{
    public OnceServiceTests()
    {
        PlayerData.Load(User);
        OnceService.LoadData();
    }

    /// <summary>
    /// Returns how many of the calls really ran the action, counted by the action itself and not
    /// read from the service.
    /// </summary>
    private static int Run(string key, int maxCount, int calls, bool thisAppOnly = false)
    {
        int ran = 0;
        for (int i = 0; i < calls; i++)
            if (thisAppOnly) OnceService.Instance!.TryRunThisAppInstance(key, () => ran++, maxCount);
            else OnceService.Instance!.TryRun(key, () => ran++, maxCount);
        return ran;
    }

    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(0, 3, 1)]   // a new key always runs once
    [InlineData(6, 9, 6)]
    public void TryRun_runs_at_most_maxCount_times(int maxCount, int calls, int expected)
    {
        Assert.Equal(expected, Run("k", maxCount, calls));
        Assert.Equal(expected, OnceService.Instance!.onceDb["k"]);
        Assert.Equal(expected, Run("tmp", maxCount, calls, thisAppOnly: true));
        Assert.False(OnceService.Instance.onceDb.ContainsKey("tmp"));
    }

    [Fact]
    public void Counts_survive_a_restart_only_after_Save()
    {
        Run("tipes_Try2SwapBlock", 1, 1);
        Run("998", 1, 1);
        OnceService.Instance!.Save();
        Run("TapHere_a", 1, 1); // counted but never saved
        // Save writes the counts as JSON into PlayerData's db under "OnceService". TapHere_a came
        // after Save, so it is missing here and runs again after the restart.
        Assert.Equal("{\"tipes_Try2SwapBlock\":1,\"998\":1}", PlayerData.curr!.db["OnceService"]);

        Restart();
        OnceService.LoadData();

        Assert.Equal(0, Run("tipes_Try2SwapBlock", 1, 1));
        Assert.Equal(1, Run("TapHere_a", 1, 1));
        Assert.Equal(1, Run("tmp", 1, 1, thisAppOnly: true));
    }
}
