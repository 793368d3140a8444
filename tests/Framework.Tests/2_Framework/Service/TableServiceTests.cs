/*
 * Checks two services that parse comma separated tables with a header line: comment lines grouped
 * by level, and promotions filtered and sorted for display. Both are reached through a static
 * Instance, and both must keep their earlier content when a load fails.
 */
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests;

public class TableServiceTests : EngineTest
{
    [Fact]
    public void Comment_lines_come_per_level_in_table_order_and_a_new_load_replaces_them()
    {
        var service = new BCommitService();
        Assert.Same(service, BCommitService.Instance);
        service.LoadData("lv,id,bc\n1,1,A\n2,2,B\n1,3,C");
        Assert.Equal(new[] { "A", "C" }, service.GetListByLv(1));
        Assert.Equal(new[] { "B" }, service.GetListByLv(2));
        Assert.Empty(service.GetListByLv(3));

        service.LoadData("lv,id,bc\n2,9,D");
        Assert.Empty(service.GetListByLv(1));
        Assert.Equal(new[] { "D" }, service.GetListByLv(2));

        Assert.ThrowsAny<Exception>(() => service.LoadData("lv,id,bc")); // no rows: the lines already read stay
        Assert.Equal(new[] { "D" }, service.GetListByLv(2));
    }

    [Fact]
    public void Promotions_show_only_visible_rows_by_their_sort()
    {
        var ads = MyAdsService.LoadData(
            "icon,name,desc,url,cdk,show,sort\n" +
            "T/a,甲,d,https://a,,true,3\n" +
            "T/b,乙,d,https://b,,false,0\n" +
            "T/c,丙,d,https://c,GIFT,true,1\n" +
            "T/d,丁,d,https://d,,true,2");
        Assert.Same(ads, MyAdsService.Instance);
        // Row b has the lowest sort, 0, but show is false, so it is left out; the others follow as
        // 1, 2, 3.
        Assert.Equal(new[] { "丙", "丁", "甲" }, ads.GetShowListAndSort().ConvertAll(r => r.name));
        // Index 2 is still the third table row after the sorted list was built, so sorting leaves
        // data in table order.
        Assert.Equal("GIFT", ads.data[2].cdk);

        Assert.ThrowsAny<Exception>(() => MyAdsService.LoadData("icon,name"));
        Assert.Same(ads, MyAdsService.Instance);
    }
}
