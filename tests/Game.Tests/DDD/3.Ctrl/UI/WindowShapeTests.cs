using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Tests.FSM;

namespace Game.Tests.DDD.Ctrl.UI;

/// <summary>In any window shape the screens keep their portrait grouping in the middle, and their backgrounds
/// (and the sea behind the map) reach the window's edges.</summary>
public class WindowShapeTests : GameFixture
{
    private readonly Screens _ui;

    public WindowShapeTests()
    {
        _ui = new Screens(TheGame);
    }

    private static (float left, float right) Across(Component c) => Across(c.Transform);

    private static (float left, float right) Across(Transform t)
    {
        var w = ((RectTransform)t).GetWorldCorners();
        return (w[0].X, w[2].X);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_menu_and_the_sea_map_keep_their_grouping_with_backgrounds_to_the_edges(int width, int height)
    {
        Engine.UI.UiSystem.Current!.ScreenSizeOverride = new Vector2(width, height);
        Screen.SetSize(width, height);
        _ui.ToMainMenu();
        Host.Frames(2);
        var scale = MathF.Min(width / 1080f, height / 1920f);
        float frameLeft = (width - 1080 * scale) / 2, frameRight = frameLeft + 1080 * scale;

        // The tab bar's buttons share the frame's width, first to last.
        var bar = _ui.Panel<UICtrl_BottomMenu>();
        var buttons = bar.GetComponentsInChildren<Button>(true);
        var (first, _) = Across(buttons[0]);
        var (_, last) = Across(buttons[^1]);
        Assert.InRange(first, frameLeft, frameLeft + 60 * scale);
        Assert.InRange(last, frameRight - 60 * scale, frameRight);
        // The menu's sea and its bars reach the window's edges.
        var menu = _ui.Panel<UICtrl_MainMenu>();
        Assert.Equal((0f, (float)width), Rounded(Across(Screens.Child(menu, "imgBg").Transform)));
        Assert.Equal((0f, (float)width), Rounded(Across(Screens.Child(bar, "imgStrip").Transform)));

        Resolve<WorldStarter>().NewGame(Suits.Hearts);
        Host.Frames(2);
        // The buttons at the sea map's sides stay in the frame.
        var buff = _ui.Panel<UIBuff_Eff>();
        var (bl, br) = Across(buff);
        Assert.True(bl >= frameLeft - 1 && br <= frameRight + 1, $"财神附体 at {bl}..{br}, the frame {frameLeft}..{frameRight}");
        // The sea covers the whole view of the map's camera.
        var sea = Installer.ctrlObj!.GetComponentInChildren<LoopBGMgr>(true)!;
        var view = Camera.Main!.WorldView;
        float seaLeft = float.MaxValue, seaRight = float.MinValue;
        foreach (var t in sea.tiles!)
        {
            seaLeft = MathF.Min(seaLeft, t.Bounds.XMin);
            seaRight = MathF.Max(seaRight, t.Bounds.XMax);
        }
        Assert.True(seaLeft <= view.XMin && seaRight >= view.XMax, $"the sea spans {seaLeft}..{seaRight}, the view {view.XMin}..{view.XMax}");
    }

    private static (float, float) Rounded((float a, float b) v) => (MathF.Round(v.a), MathF.Round(v.b));
}
