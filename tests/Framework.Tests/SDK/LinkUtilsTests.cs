/*
 * Checks which links may leave the game and in what form. LinkUtils hands addresses to its static
 * Opener, which the constructor replaces with a recorder, so the tests read the opened addresses
 * from a list and no browser starts. Links come from direct calls, from clicks on rich text and
 * from the store helpers.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Framework.Tests.SDK;

public class LinkUtilsTests : SdkTestBase
{
    private readonly RecordingOpener _opener = new();

    public LinkUtilsTests() => LinkUtils.Opener = _opener;

    /// <summary>
    /// Only http and https pass; a null in the second column means refused. Accepted links arrive
    /// normalised: a bare host gains a slash, and quotes and blanks are escaped so the text stays a
    /// single address.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/p?q=1", "https://example.com/p?q=1")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/gnome-calculator", null)]
    [InlineData("calc.exe", null)]
    [InlineData("mailto:a@example.com", null)]
    [InlineData("https://example.com/\"; rm -rf ~", "https://example.com/%22;%20rm%20-rf%20~")]
    public void Only_absolute_web_addresses_reach_the_browser_as_one_address(string link, string? opened)
    {
        Assert.Equal(opened != null, LinkUtils.OpenURL(link));
        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, _opener.Opened);
    }

    [Fact]
    public void A_click_on_a_link_opens_it_and_a_click_beside_it_opens_nothing()
    {
        var canvas = UiKit.Canvas("C");
        var label = UiKit.Label("txt", canvas.RectTransform, "<link=https://example.com/help>帮助</link>后面的字", 60, null, Engine.UI.TextAnchor.UpperLeft, new Vector2(800, 200));
        Host.Frame();
        var hit = FindPoint(label, want: true);
        var miss = FindPoint(label, want: false);
        // The miss comes first, while the list is still empty, so anything it opened would show.
        LinkUtils.OnPointerClickOnRichText(label, null, Pointer(miss));
        Assert.Empty(_opener.Opened);
        LinkUtils.OnPointerClickOnRichText(label, null, Pointer(hit));
        Assert.Equal(new[] { "https://example.com/help" }, _opener.Opened);
    }

    [Fact]
    public void The_store_opens_the_given_address_or_an_escaped_deep_link_that_a_desktop_refuses()
    {
        Settings.Set("StoreDeepLink", "store://app.example.com");
        Assert.Equal("store://app.example.com/app?tab_name=%E8%AF%84%E4%BB%B7%26x&app_id=1%202", LinkUtils.StoreDeepLink("1 2", "评价&x"));
        LinkUtils.StoreStart("1", "https://example.com/game", "review");
        // Without an address the deep link is used, which is refused here and adds no entry.
        LinkUtils.StoreStart("1", "", "review");
        Assert.Equal(new[] { "https://example.com/game" }, _opener.Opened);

        Settings.Set("AppStoreWebHost", "https://apps.example.com");
        LinkUtils.OpenAppStoreAppInfoPage("12345");
        LinkUtils.OpenAppStoreReviewPage("12345");
        Assert.Equal("https://apps.example.com/app/id12345", _opener.Opened[^1]);
        // The game page and the info page make two; the review page added nothing.
        Assert.Equal(2, _opener.Opened.Count);
    }

    private static Engine.UI.Events.PointerEventData Pointer(Vector2 at)
    {
        var p = new Engine.UI.Events.PointerEventData();
        // Position is set by reflection, which also works when its setter is not public.
        typeof(Engine.UI.Events.PointerEventData).GetProperty("Position")!.SetValue(p, at);
        return p;
    }

    // Scans the label's rectangle for a screen point on (or off) its link.
    private static Vector2 FindPoint(Label label, bool want)
    {
        var rt = label.RectTransform;
        var r = rt.Rect;
        // Tries a grid of points 4 units apart, starting 2 units inside the edge, and returns the
        // first whose link state matches. Finding none throws, so a test cannot go on with a wrong
        // point.
        for (float y = r.Y + 2; y < r.Y + r.Height; y += 4)
            for (float x = r.X + 2; x < r.X + r.Width; x += 4)
            {
                var screen = rt.TransformPoint(new Vector3(x, y, 0));
                var s = new Vector2(screen.X, screen.Y);
                if ((label.GetLinkAt(s) != null) == want) return s;
            }
        throw new InvalidOperationException("no such point");
    }
}
