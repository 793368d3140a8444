using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Msg;

public class EvtsTests
{
    [Fact]
    public void All_172_messages_have_unique_numbers()
    {
        Assert.Equal(172, Enum.GetValues<Evts>().Distinct().Count());
        Assert.Equal(172, Enum.GetNames<Evts>().Length);
    }

    [Theory]
    [InlineData(Evts.Grid_Return2Idle, 22051)]
    [InlineData(Evts.Ship_LandOrFly, 22053)]
    [InlineData(Evts.RongLuTimeOutImmediatly, 23025)]
    [InlineData(Evts.IAP_Paying, 6001011)]
    [InlineData(Evts.ExecUrl, 8888880)]
    [InlineData(Evts.ErrReport, 99999999)]
    [InlineData(Evts.LookTargetByPosition, 100005001)]
    [InlineData(Evts.Level_Finish, 100040088)]
    [InlineData(Evts.MyAd_Dig_OK, 200000010)]
    public void Message_numbers(Evts e, int number) => Assert.Equal(number, (int)e);
}
