using TavrixFrameworkV3;

namespace Framework.Tests.Framework.UI;

public class URIHelperTests
{
    [Fact]
    public void Parameters_are_escaped_in_map_order_and_read_back_unchanged()
    {
        var map = new Dictionary<string, string> { ["title"] = "金币 & 钻石", ["isOnlyMe"] = "1", ["lv"] = "3" };
        var url = URIHelper.AddParam("UI://UI_Tipes/Open", map);
        Assert.Equal("UI://UI_Tipes/Open?title=%E9%87%91%E5%B8%81%20%26%20%E9%92%BB%E7%9F%B3&isOnlyMe=1&lv=3", url);
        var back = URIHelper.GetParmaMap(UIAddress.Parse(url).Query);
        Assert.Equal(map, back);
        // Comparing dictionaries ignores the order of their entries, so the keys are compared as a
        // sequence too.
        Assert.Equal(new[] { "title", "isOnlyMe", "lv" }, back.Keys);
    }

    [Fact]
    public void An_empty_or_missing_map_leaves_the_address_without_a_query()
    {
        Assert.Equal("UI://Panel_Editor/Close", URIHelper.AddParam("UI://Panel_Editor/Close", new Dictionary<string, string>()));
        Assert.Equal("UI://Panel_Editor/Close", URIHelper.AddParam("UI://Panel_Editor/Close", null));
    }

    /// <summary>
    /// Leading question marks are optional and dropped, even two of them. A value ends at a second
    /// equals sign, so a=1=2 yields 1. A null or empty query gives an empty map, not null.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("?a=1&b=x%20y", "a=1;b=x y")]
    [InlineData("a=1=2", "a=1")]
    [InlineData("??a=1", "a=1")]
    public void Queries_parse_into_pairs(string? query, string expected)
    {
        var pairs = new List<string>();
        foreach (var kv in URIHelper.GetParmaMap(query)) pairs.Add(kv.Key + "=" + kv.Value);
        Assert.Equal(expected, string.Join(";", pairs));
    }

    [Theory]
    [InlineData("?a=1&a=2")]
    [InlineData("?a=1&b")]
    public void A_repeated_key_or_a_piece_without_equals_fails_the_parse(string query) =>
        Assert.Throws<FormatException>(() => URIHelper.GetParmaMap(query));

    /// <summary>
    /// The action is what follows the last slash, which is why /Open/ has an empty one.
    /// </summary>
    [Theory]
    [InlineData("/Open", "Open")]
    [InlineData("/a/Close", "Close")]
    [InlineData("/Open/", "")]
    public void The_action_is_the_last_piece_of_the_path(string path, string action) =>
        Assert.Equal(action, URIHelper.GetActionFromURI(path));

    [Fact]
    public void A_query_value_is_read_still_escaped_and_a_missing_key_is_named()
    {
        // Unlike GetParmaMap, this reader leaves x%20y escaped. Assert.Throws accepts only the
        // exact type, so a missing key must raise a plain Exception, not a subclass.
        Assert.Equal("x%20y", URIHelper.GetValueByQueryKey("?a=1&b=x%20y", "b"));
        Assert.Equal("没有找到指定的key:c", Assert.Throws<Exception>(() => URIHelper.GetValueByQueryKey("?a=1", "c")).Message);
    }

    /// <summary>
    /// Path and query keep their case, an address without a path gets a single slash, and the query
    /// keeps its question mark.
    /// </summary>
    [Theory]
    [InlineData("UI://PANEL_Editor/Open?isOnlyMe=0", "ui", "panel_editor", "/Open", "?isOnlyMe=0")]
    [InlineData("ui://Loading/Open", "ui", "loading", "/Open", "")]
    [InlineData("UI://Panel_Loot", "ui", "panel_loot", "/", "")]
    public void Addresses_parse_with_the_host_lower_cased(string uri, string scheme, string host, string path, string query)
    {
        var a = UIAddress.Parse(uri);
        Assert.Equal((scheme, host, path, query), (a.Scheme, a.Host, a.LocalPath, a.Query));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Panel_Editor/Open")]
    [InlineData("UI:///Open")]
    [InlineData("UI://Panel Editor/Open")]
    public void Text_that_is_no_address_is_refused(string uri) =>
        Assert.Throws<UriFormatException>(() => UIAddress.Parse(uri));
    // Panels are told an address one after another; each reading must be what reading it alone gives.
    [Fact]
    public void Addresses_and_queries_read_in_turn_give_each_its_own_parts_and_a_fresh_map()
    {
        var a = "UI://A/Open?x=1";
        var b = "UI://B/Close?x=2&y=%20";
        Assert.Equal("a", UIAddress.Parse(a).Host);
        Assert.Equal("b", UIAddress.Parse(b).Host);
        // A new string with equal text but another identity: the result must follow the
        // characters, not the reference.
        Assert.Equal("a", UIAddress.Parse(new string(a.AsSpan())).Host);
        Assert.Throws<UriFormatException>(() => UIAddress.Parse("UI:///Open"));
        Assert.Equal("?x=2&y=%20", UIAddress.Parse(b).Query);
        Assert.Throws<UriFormatException>(() => UIAddress.Parse("UI:///Open"));

        var first = URIHelper.GetParmaMap("?x=2&y=%20");
        // The caller may change the map it got; the next reading of the same query must still show
        // 2 and a space.
        first["x"] = "changed";
        first.Remove("y");
        Assert.Equal(new Dictionary<string, string> { ["x"] = "2", ["y"] = " " }, URIHelper.GetParmaMap("?x=2&y=%20"));
        Assert.Throws<FormatException>(() => URIHelper.GetParmaMap("?x=1&x=2"));
        Assert.Throws<FormatException>(() => URIHelper.TryGetParam("?x=1&x=2", "x", out _));
        Assert.Equal(new Dictionary<string, string> { ["x"] = "1" }, URIHelper.GetParmaMap("?x=1"));
    }

    /// <summary>
    /// For %31=x the value is cut at the second equals sign and unescaped, giving 1. Keys are
    /// case-sensitive, and a missing one leaves an empty string, not null, in the out value.
    /// </summary>
    [Theory]
    [InlineData("?isOnlyMe=1", true, "1")]
    [InlineData("?a=2&isOnlyMe=%31=x", true, "1")]
    [InlineData("?isonlyme=1", false, "")]
    [InlineData("", false, "")]
    [InlineData(null, false, "")]
    public void A_parameter_is_read_as_the_map_holds_it(string? query, bool found, string value)
    {
        Assert.Equal((found, value), (URIHelper.TryGetParam(query, "isOnlyMe", out var v), v));
        Assert.Equal(found, URIHelper.GetParmaMap(query).TryGetValue("isOnlyMe", out var m));
        if (found) Assert.Equal(m, v);
    }

    /// <summary>
    /// The Kelvin sign U+212A lower-cases to a plain k, so comparing ASCII letters alone is not
    /// enough. The last row is as long as the host and differs only in its final letter.
    /// </summary>
    [Theory]
    [InlineData("UI://Panel_Editor/Open", "Panel_Editor", true)]
    [InlineData("UI://PANEL_EDITOR/Open", "panel_Editor", true)]
    [InlineData("UI://panel_editor/Open", "Panel_Edito", false)]
    [InlineData("UI://panel_editor/Open", "Panel_Editorr", false)]
    [InlineData("UI://kelvin/Open", "\u212Aelvin", true)]
    [InlineData("UI://kelvin/Open", "\u212Aelvi\u00E9", false)]
    public void The_host_is_the_name_lower_cased(string uri, string name, bool expected)
    {
        name = System.Text.RegularExpressions.Regex.Unescape(name);
        Assert.Equal(UIAddress.Parse(uri).Host == name.ToLowerInvariant(), expected);
        Assert.Equal(expected, UIAddress.Parse(uri).HostIs(name));
    }

    [Theory]
    [InlineData("/Open", "Open", true)]
    [InlineData("/a/Open", "Open", true)]
    [InlineData("/Open/", "Open", false)]
    [InlineData("/Opener", "Open", false)]
    [InlineData("/open", "Open", false)]
    [InlineData("Open", "Open", true)]
    public void The_action_is_told_without_cutting_the_path(string path, string action, bool expected)
    {
        Assert.Equal(expected, URIHelper.IsAction(path, action));
        Assert.Equal(expected, URIHelper.GetActionFromURI(path) == action);
    }
}
