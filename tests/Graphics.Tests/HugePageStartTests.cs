using Engine.Graphics.Hosting;

namespace Graphics.Tests;

/// <summary>When the program starts itself again for huge pages, and with what setting: never in a loop, never dropping the user's own tunables.</summary>
public sealed class HugePageStartTests
{
    private const string OnRequest = "always [madvise] never\n";

    [Theory]
    [InlineData(null, OnRequest, "glibc.malloc.hugetlb=1")]
    [InlineData("", OnRequest, "glibc.malloc.hugetlb=1")]
    [InlineData("glibc.malloc.arena_max=2", OnRequest, "glibc.malloc.arena_max=2:glibc.malloc.hugetlb=1")]
    [InlineData("glibc.malloc.hugetlb=1", OnRequest, null)]                               // the restarted program
    [InlineData("glibc.malloc.arena_max=2:glibc.malloc.hugetlb=0", OnRequest, null)]      // the user's own choice
    [InlineData("glibc.malloc.hugetlb_x=1", OnRequest, "glibc.malloc.hugetlb_x=1:glibc.malloc.hugetlb=1")]
    [InlineData(null, "[always] madvise never\n", null)]                                 // every process has them already
    [InlineData(null, "always madvise [never]\n", null)]                                 // none gets them
    [InlineData(null, null, null)]                                                       // no such kernel setting
    public void Asks_for_huge_pages_only_where_a_restart_changes_something(string? current, string? kernelMode, string? expected) =>
        Assert.Equal(expected, HugePageStart.TunablesFor(current, kernelMode));
}
