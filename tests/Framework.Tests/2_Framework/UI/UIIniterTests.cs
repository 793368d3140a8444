/*
 * Checks panels without a manager: closing through OnClick_Close, and lookup by type in UIMgr's
 * static list, which the test fills by hand.
 */
using Engine.Scene;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.UI;

public class PanelA : UIIniter { }

/// <summary>
/// Derives from PanelA, so a lookup for PanelA accepts it too.
/// </summary>
public sealed class PanelB : PanelA { }

public class UIIniterTests : EngineTest
{
    [Fact]
    public void Closing_hides_the_panel_and_runs_its_close_action_once()
    {
        var panel = new SceneObject("Panel_Loot").AddComponent<PanelA>();
        var ran = 0;
        panel.OnClickCloseAction = () => ran++;
        panel.OnClick_Close();
        // Reopened without setting the action again, so the second close still hides the panel but
        // has nothing left to run.
        panel.Show(true);
        panel.OnClick_Close();
        Assert.Equal(1, ran);
        Assert.False(panel.IsShow());
    }

    [Fact]
    public void GetUI_returns_the_first_registered_panel_of_the_type_or_fails_naming_it()
    {
        var b = new SceneObject("b").AddComponent<PanelB>();
        var a = new SceneObject("a").AddComponent<PanelA>();
        // The subclass comes first, so the lookup returns it over the exact type behind it.
        UIMgr.uiIniterComponents = [b, a];
        Assert.Same(b, UIMgr.GetUI<PanelA>());
        UIMgr.uiIniterComponents = [a];
        Assert.Equal("UI of type PanelB not found.", Assert.Throws<Exception>(() => UIMgr.GetUI<PanelB>()).Message);
    }
}
