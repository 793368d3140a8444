/*
 * Covers the login state: which analytics codes may be sent, and the way from the platform's
 * sign-in to a loaded save.
 */
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;

namespace Game.Tests.FSM;

public class LoginStateTests : GameFixture
{
    /// <summary>
    /// Neighbouring codes show the order of the rules: 22049 passes by name although 22050 beside
    /// it is blocked by the band.
    /// </summary>
    [Theory]
    [InlineData(22049, true)]     // allowed
    [InlineData(22050, false)]    // the board band
    [InlineData(22000, true)]
    [InlineData(23016, false)]
    [InlineData(23017, false)]    // in the band, not allowed by name
    [InlineData(22038, true)]
    [InlineData(8000005, false)]
    [InlineData(8900002, true)]
    [InlineData(8888880, false)]  // denied
    [InlineData(98001, true)]
    [InlineData(100004003, false)]
    public void The_analytics_filter_allows_denies_and_blocks_bands_in_that_order(int code, bool sent)
    {
        Start();
        Assert.Equal(sent, Resolve<T_Statues_Login>().CanCodeSend(code));
    }

    [Fact]
    public void The_platform_sign_in_answers_with_a_user_id_that_loads_the_save()
    {
        Start();
        RunUntil(S.Login);
        Assert.NotNull(SlsDB.Instance);
        // The callback hands the received id on as LoginOK, and that message lets the game go on
        // to the main menu.
        MsgHelperFunc.Broadcast_Login(uid => MsgHelperFunc.Broadcast_LoginOK(uid!));
        RunUntil(S.MainMenu);
        Assert.False(string.IsNullOrEmpty(PlayerData.Loaded.userId));
        Assert.NotNull(GiftCodeService.Instance);
    }
}
