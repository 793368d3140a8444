/*
 * Checks crew levels: rows give each member a base, and records in Main hold the level and the
 * experience gathered towards the next. Load sets the growth factor and the table before InitAll,
 * then hands back a domain whose records are made on first access. AddExp adds the amount, then
 * pays for levels one by one while the rest covers the need.
 */
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

public class PeopleDomainTests : WorldDataTestBase
{
    private PeopleDomain Load(string rows, float k)
    {
        // The factor is static and shared by all tests, so each one sets the value it relies on.
        GameCfgVo.ExpPerLevelK = k;
        UseTables(c => c.peopleCfg = "id,name,baseExp4Upgrade\n" + rows);
        var people = new PeopleDomain();
        IDomain.InitAll();
        return people;
    }

    [Fact]
    public void First_access_creates_level_one_and_the_first_row_of_a_member_wins()
    {
        var people = Load("You,船长,100\nYou,重复,5\nSheZhang,大副,120\n", 0.5f);
        var vo = people.GetRecordInfo(PeopleType.You);
        Assert.Equal((1, 0), (vo.level, vo.exp4currLevel));
        Assert.Same(vo, people.GetRecordInfo(PeopleType.You));
        Assert.Equal("船长", people.GetCfg(PeopleType.You)!.name);
        Assert.Equal(2, people.peopleCfgs.Count);
    }

    /// <summary>
    /// The need is base ^ (1 + (level - 1) * k). With base 100 and k 0.5, level 2 gives 100 ^ 1.5 =
    /// 1000 and level 3 gives 100 ^ 2 = 10000.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 1000)]
    [InlineData(3, 10000)]
    public void Need_grows_as_base_to_the_power_of_one_plus_level_steps(int level, int need) =>
        Assert.Equal(need, new PeopleVo { level = level }.GetNextLevelNeedExp(100, 0.5f));

    /// <summary>
    /// 1150 pays 100 for level 1 and 1000 for level 2, and the remaining 50 do not cover 10000. A
    /// negative amount is kept as a debt and takes no level away.
    /// </summary>
    [Theory]
    [InlineData(1150, true, 3, 50)]
    [InlineData(99, false, 1, 99)]
    [InlineData(-20, false, 1, -20)]
    public void Adding_experience_levels_up_while_it_covers_the_need(int add, bool levelled, int level, int left)
    {
        var people = Load("You,船长,100\n", 0.5f);
        Assert.Equal(levelled, people.AddExp(PeopleType.You, add));
        var vo = people.GetRecordInfo(PeopleType.You);
        Assert.Equal((level, left), (vo.level, vo.exp4currLevel));
    }

    [Fact]
    public void With_k_zero_every_level_needs_the_base_and_records_reach_the_save()
    {
        var people = Load("SheZhang,大副,120\n", 0f);
        // Each level costs 120, so 370 buys three levels and leaves 10 at level 4.
        Assert.True(people.AddExp(PeopleType.SheZhang, 370));
        Assert.Equal((4, 10), (people.GetRecordInfo(PeopleType.SheZhang).level, people.GetRecordInfo(PeopleType.SheZhang).exp4currLevel));
        IDomain.SaveAll();
        Assert.Contains("\"level\":4", SlotText("Main", "PeopleDomainRepository"));
    }

    /// <summary>
    /// A need of zero would be covered forever and the level loop would not end. Such a row is
    /// reported at load and each level then costs 1, so 5 points lead from level 1 to 6.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_base_of_zero_or_less_needs_one_per_level_instead_of_looping(int bad)
    {
        var people = Load($"You,船长,{bad}\n", 0.2f);
        Assert.Contains(LinesOf(LogType.Error), l => l.StartsWith("[PeopleDomain]" + PeopleDomain.BadRowText + "You"));

        Assert.True(people.AddExp(PeopleType.You, 5));
        var vo = people.GetRecordInfo(PeopleType.You);
        Assert.Equal((6, 0), (vo.level, vo.exp4currLevel));
        Assert.Equal(1, new PeopleVo().GetNextLevelNeedExp(bad, 0.2f));
    }

    [Fact]
    public void A_member_without_row_cannot_gain_experience()
    {
        var people = Load("You,船长,100\n", 0.5f);
        Assert.Throws<KeyNotFoundException>(() => people.AddExp(PeopleType.SheZhang, 10));
    }
}
