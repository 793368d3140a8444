/*
 * Covers two small pieces of the framework: the points CircleDrawer hands to its LineRenderer, and
 * how GameProperty's static flags are written to and read from the preference store.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Storage;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.Runner;

public class SmallComponentTests : EngineTest
{
    [Fact]
    public void A_four_segment_circle_closes_on_its_first_point()
    {
        var o = new SceneObject("ring");
        // The object stays inactive while the fields are set, so the drawer is first active with 4
        // segments and radius 2.
        o.SetActive(false);
        var drawer = o.AddComponent<CircleDrawer>();
        drawer.segments = 4;
        drawer.radius = 2f;
        o.SetActive(true);
        drawer.DrawCircle();
        var line = o.GetComponent<LineRenderer>()!;
        // Four segments need five points, because the last repeats the first. Steps of 90 degrees
        // run from +X towards +Z, and the tolerance absorbs float error in the sine and cosine.
        Assert.Equal(5, line.PositionCount);
        Vector3[] expected = [new(2, 0, 0), new(0, 0, 2), new(-2, 0, 0), new(0, 0, -2), new(2, 0, 0)];
        for (var i = 0; i < 5; i++) Assert.True(Vector3.Distance(expected[i], line.GetPosition(i)) < 1e-5f, "point " + i);
        Assert.False(line.UseWorldSpace);
    }

    [Fact]
    public void Game_properties_round_trip_through_the_preferences()
    {
        Preferences.Store = new MemoryPreferenceStore();
        GameProperty.isMusicMute = true;
        GameProperty.isHDR = true;
        GameProperty.Save();
        Assert.Contains("GameProperty.Save.....", Logs.Lines.ConvertAll(l => l.Message));
        Assert.Equal(1, Preferences.Store.GetInt("isMusicMute"));
        Assert.Equal(0, Preferences.Store.GetInt("isSoundMute"));

        // The flags are cleared and isVibrateMute is changed in the store alone, so the values
        // checked below can come only from Load.
        GameProperty.isMusicMute = GameProperty.isHDR = false;
        Preferences.Store.SetInt("isVibrateMute", 1);
        GameProperty.Load();
        Assert.True(GameProperty.isMusicMute && GameProperty.isHDR && GameProperty.isVibrateMute);
        Assert.False(GameProperty.isSoundMute);
    }
}
