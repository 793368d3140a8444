/*
 * Lays out the hard-core sea map in one landscape and two portrait windows and compares the world
 * bounds of the bag value with those of the tip banner. The window size is set before the map is
 * opened, and two frames pass before the bounds are read.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.FSM;

namespace Game.Tests.DDD.Ctrl.UI;

/// <summary>The HardCore sea map's bag value sits beside its tip banner in one row, in any window shape.</summary>
public class HardCoreSeaMapHudTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public HardCoreSeaMapHudTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_bag_value_and_the_tip_banner_do_not_cover_each_other(int width, int height)
    {
        UiSystem.Current!.ScreenSizeOverride = new Vector2(width, height);
        Screen.SetSize(width, height);
        _flow.ToSeaMap(hardCore: true);
        Host.Frames(2);
        var hud = _ui.Panel<UICtrl_SeaMap_HC>();
        var value = ((RectTransform)Screens.Child(hud, "TreasureValue").Transform).WorldBounds();
        // The banner is the parent of the description text, so its whole box is measured and not
        // just the text area.
        var banner = ((RectTransform)hud.txtDesc!.Transform.Parent!).WorldBounds();
        Assert.False(value.Overlaps(banner), $"the value {value} covers the banner {banner}");
        // Checking the left edge of the banner and the right edge of the value covers the whole
        // row, since the banner stands on the left.
        Assert.True(value.XMax <= width && banner.XMin >= 0, $"the row {banner.XMin}..{value.XMax} leaves the window");
    }
}
