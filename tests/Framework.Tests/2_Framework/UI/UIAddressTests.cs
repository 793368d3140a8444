using Engine.Logging;
using Engine.UI;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.UI;

public class UIAddressTests : UiTestScene
{
    /// <summary>
    /// The editor starts inactive, the other panel starts active, and the bare one has no
    /// CanvasGroup, so hiding by alpha cannot touch it.
    /// </summary>
    private readonly ProbePanel _editor, _other, _bare;

    public UIAddressTests()
    {
        _editor = Panel<ProbePanel>("Panel_Editor", active: false);
        _other = Panel<ProbePanel>("Panel_Other");
        _bare = Panel<ProbePanel>("Panel_Bare", withGroup: false);
        // Must follow the panels above: one created after Begin is not in URIExecor's list and
        // receives no addresses.
        Begin();
    }

    /// <summary>
    /// Needs a panel that has a CanvasGroup, so it cannot be used on _bare.
    /// </summary>
    private static float Alpha(UIIniter p) => p.GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>
    /// Scheme and panel name ignore case, but "open" is not "Open", and an unknown action or a
    /// foreign scheme opens nothing.
    /// </summary>
    [Theory]
    [InlineData("UI://Panel_Editor/Open", true)]
    [InlineData("ui://PANEL_EDITOR/Open", true)]
    [InlineData("UI://Panel_Editor/open", false)]
    [InlineData("UI://Panel_Editor/Show", false)]
    [InlineData("http://Panel_Editor/Open", false)]
    public void The_host_matches_in_any_case_but_the_action_only_exactly(string uri, bool opens)
    {
        Send(uri);
        Assert.Equal(opens, _editor.IsShow());
    }

    [Fact]
    public void An_open_reads_its_parameters_first_then_shows_and_announces_once()
    {
        Utils.DevelopmentMode = true;
        Send("UI://Panel_Editor/Open?isOnlyMe=0&lv=3");
        Assert.Equal("3", _editor.OpenedWith!["lv"]);
        Assert.True(_editor.IsShow());
        Assert.Equal(new[] { ("Panel_Editor", 1) }, Announced);
        Assert.Contains("[UIIniter]ExecUri:UI://Panel_Editor/Open?isOnlyMe=0&lv=3", Logs.Of(LogType.Log));
    }

    /// <summary>
    /// The value is compared as the text "1"; "true" leaves the others visible.
    /// </summary>
    [Theory]
    [InlineData("1", 0f)]
    [InlineData("0", 1f)]
    [InlineData("true", 1f)]
    public void Only_isOnlyMe_1_hides_the_other_panels_with_a_canvas_group(string value, float otherAlpha)
    {
        Send("UI://Panel_Editor/Open?isOnlyMe=" + value);
        Assert.Equal(otherAlpha, Alpha(_other));
        Assert.Equal(otherAlpha != 0f, _other.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.Equal(1f, Alpha(_editor));
        Assert.True(_bare.IsShow());
    }

    [Fact]
    public void Any_close_makes_every_panel_visible_again_and_deactivates_only_the_addressed_one_silently()
    {
        Send("UI://Panel_Editor/Open?isOnlyMe=1");
        // Drops the entry made by the open, so the final check covers the close alone.
        Announced.Clear();
        // Closing the bare panel also undoes the hiding that the editor's open caused, although
        // the editor itself stays active.
        Send("UI://Panel_Bare/Close");
        Assert.Equal(1f, Alpha(_other));
        Assert.True(_other.GetComponent<CanvasGroup>()!.Interactable);
        Assert.False(_bare.IsShow());
        Assert.True(_editor.IsShow());
        Assert.Empty(Announced);
    }

    [Fact]
    public void A_panel_closed_by_address_announces_nothing_when_shown_again()
    {
        Send("UI://Panel_Editor/Open");
        Send("UI://Panel_Editor/Close");
        // The close by address went unannounced, so the panel still counts as shown and this Show
        // is no change worth announcing. After Show(false) it would be.
        _editor.Show(true);
        Assert.True(_editor.IsShow());
        Assert.Equal(new[] { ("Panel_Editor", 1) }, Announced);
    }

    [Fact]
    public void A_panel_hidden_by_isOnlyMe_stays_invisible_when_shown_directly_until_its_own_open()
    {
        Send("UI://Panel_Editor/Open?isOnlyMe=1");
        // Show changes activity but not alpha; the panel's own Open is what restores alpha to 1.
        _other.Show(true);
        Assert.Equal(0f, Alpha(_other));
        Send("UI://Panel_Other/Open");
        Assert.Equal(1f, Alpha(_other));
    }

    [Fact]
    public void Two_panels_differing_only_in_case_are_both_addressed()
    {
        var twin = Panel<ProbePanel>("PANEL_EDITOR", active: false);
        // The twin was made after Begin, so it has to be added to the list by hand.
        Host.World.FindFirst<URIExecor>()!.uRIables.Add(twin);
        Send("UI://panel_editor/Open");
        Assert.True(_editor.IsShow());
        Assert.True(twin.IsShow());
    }

    [Theory]
    [InlineData("UI://Panel_Editor/Open?isOnlyMe=1&isOnlyMe=0")]
    [InlineData("UI://Panel_Editor/Open?isOnlyMe")]
    [InlineData("UI://Panel Editor/Open?isOnlyMe=1")]
    [InlineData("UI://Panel_Nobody/Open?isOnlyMe=1")]
    [InlineData("UI://Panel_Nobody/Close")]
    public void A_bad_address_or_one_naming_no_panel_is_logged_once_and_changes_nothing(string uri)
    {
        Utils.DevelopmentMode = true;
        // Leaves the editor at alpha 0 and the other at 1, so a bad address that still hid or
        // restored panels would alter one of them.
        Send("UI://Panel_Other/Open?isOnlyMe=1");
        Send(uri);
        Assert.False(_editor.IsShow());
        Assert.Equal(0f, Alpha(_editor));
        Assert.Equal(1f, Alpha(_other));
        // A close that finds no panel is only a warning; the failing opens are errors.
        var err = Assert.Single(Logs.Of(uri.EndsWith("/Close") ? LogType.Warning : LogType.Error));
        Assert.Contains(uri, err);
    }

    [Fact]
    public void A_failing_panel_is_logged_and_the_address_still_reaches_the_panels_behind_it()
    {
        ExpectLoggedExceptions();
        var first = Panel<ProbePanel>("Panel_Editor", active: false);
        first.ThrowOnOpen = new InvalidOperationException("broken open");
        // Placed first so that its exception comes before the working editor panel is reached.
        Host.World.FindFirst<URIExecor>()!.uRIables.Insert(0, first);
        Send("UI://Panel_Editor/Open?isOnlyMe=1");
        Assert.True(_editor.IsShow());
        Assert.Equal(0f, Alpha(_other));
        Assert.Contains(Logs.Lines, l => l.Message.Contains("broken open"));
    }

    [Fact]
    public void A_panel_made_after_start_up_still_hides_when_asked_though_no_address_reaches_it()
    {
        var late = Panel<ProbePanel>("Panel_Late");
        Host.Frame();
        Assert.DoesNotContain(late, Host.World.FindFirst<URIExecor>()!.uRIables);
        // Show works without registration and still announces the change.
        late.Show(false);
        Assert.False(late.IsShow());
        Assert.Equal(("Panel_Late", 0), Announced[^1]);
    }
}
