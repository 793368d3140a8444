/*
 * Exercises the helpers that act on scene objects, time, random placement, the screen and the
 * clipboard. A test builds a small object tree or sets a static, calls a helper and reads the
 * state back; the delay test also runs the host frame by frame. Runner and Part are empty
 * components that serve as the owner of a search or routine and as the thing searched for.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scene;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Util;

public class UtilsSceneTests : EngineTest
{
    private sealed class Runner : Component { }
    private sealed class Part : Component { }

    [Fact]
    public void ClearUtils_stops_a_body_and_empties_an_array_and_ignores_null()
    {
        var body = new SceneObject("b").AddComponent<Rigidbody2D>();
        body.Velocity = new Vector2(3, -1);
        body.AngularVelocity = 90f;
        var refs = new[] { "a", "b" };

        ClearUtils.Clear(body);
        ClearUtils.ClearArray(refs);
        // Null must pass without a throw. The casts choose the overload, since a bare null would
        // fit several of them.
        ClearUtils.Clear((Rigidbody2D?)null);
        ClearUtils.ClearArray<string>(null);
        ClearUtils.Clear((TrailRenderer?)null);
        ClearUtils.Reset((TrailRenderer?)null);
        ClearUtils.Reset((TrailRenderer?[]?)null);
        ClearUtils.Clear((ParticleSystem?)null);
        ClearUtils.Reset((ParticleSystem?)null);
        // The array exists but its element is null, so the elements need their own null check.
        ClearUtils.Clear(new ParticleSystem?[] { null });
        ClearUtils.Reset((ParticleSystem?[]?)null);

        Assert.Equal((Vector2.Zero, 0f), (body.Velocity, body.AngularVelocity));
        // The array keeps its length; its slots are set to null.
        Assert.Equal(new string?[] { null, null }, refs);
    }

    [Fact]
    public void Component_lookup_keeps_a_set_value_and_skips_inactive_children()
    {
        var root = new SceneObject("root");
        var owner = root.AddComponent<Runner>();
        var hidden = new SceneObject("hidden", root.Transform);
        var inHidden = hidden.AddComponent<Part>();
        hidden.SetActive(false);
        // The one Part so far sits on an inactive object, so the search finds nothing.
        Assert.Null(Utils.GetComponentInChildren<Part>(owner, null));
        // A value passed in is returned without a search, which could not have found this inactive
        // Part.
        Assert.Same(inHidden, Utils.GetComponentInChildren(owner, inHidden));

        var shown = new SceneObject("shown", root.Transform).AddComponent<Part>();
        Assert.Same(shown, Utils.GetComponentInChildren<Part>(owner, null));
    }

    [Fact]
    public void Layer_reaches_inactive_descendants()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var grand = new SceneObject("grand", child.Transform);
        // Switched off before the call, so a walk limited to active objects would miss both child
        // and grand.
        child.SetActive(false);
        Utils.SetLayerAllSon(root, 7);
        Assert.Equal((7, 7, 7), (root.Layer, child.Layer, grand.Layer));
    }

    [Fact]
    public void Instantiated_template_keeps_its_local_placement_and_takes_the_name()
    {
        Templates.Register("P/Thing", parent =>
        {
            var o = new SceneObject("Thing", parent);
            o.Transform.LocalPosition = new Vector3(1, 2, 0);
            return o;
        });
        var parent = new SceneObject("parent");
        // The parent is moved off the origin so that local and world placement differ: the copy
        // must keep local (1, 2, 0) and not be shifted to hold that place in the world.
        parent.Transform.Position = new Vector3(10, 0, 0);

        var made = Utils.LoadResAndInstantiate("P/Thing", "named", parent.Transform);

        Assert.Equal("named", made.Name);
        Assert.Same(parent.Transform, made.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 0), made.Transform.LocalPosition);
    }

    [Fact]
    public void Delayed_action_waits_game_time_and_runs_once()
    {
        var host = Host;
        var runner = new SceneObject("r").AddComponent<Runner>();
        var ran = 0;
        runner.StartRoutine(Utils.DelayToInvokeDo(() => ran++, 1f));

        // Three frames make 0.75 s, short of the 1 s delay, and the ten frames at scale zero add
        // nothing. Four more bring the total to 1.75 s, so the action has run; the last eight show
        // that it does not repeat.
        host.Frames(3, 0.25f);
        Engine.Timing.Time.TimeScale = 0f;
        host.Frames(10, 0.25f);
        Assert.Equal(0, ran);
        Engine.Timing.Time.TimeScale = 1f;
        host.Frames(4, 0.25f);
        Assert.Equal(1, ran);
        host.Frames(8, 0.25f);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Random_positions_stay_in_their_bounds()
    {
        // A fixed seed gives the same hundred draws on each run.
        GameRandom.SeedShared(5);
        var centre = new Vector3(1, 2, 3);
        for (var i = 0; i < 100; i++)
        {
            // The second vector is the reach to either side of the centre: x is 1 ± 1, y is 2 ± 0
            // and z is 3 ± 2.
            var p = Utils.GetRanPos(centre, new Vector3(1, 0, 2));
            Assert.InRange(p.X, 0f, 2f);
            Assert.Equal(2f, p.Y);
            Assert.InRange(p.Z, 1f, 5f);
            // The circle lies in the XZ plane, so the distance is measured from (1, 3) and must be
            // 3 to three decimals.
            var c = Utils.SetCircleRanPos(centre, 3f);
            Assert.Equal(3f, new Vector2(c.X - 1, c.Z - 3).Length(), 3);
            // The point lies on the way from the first position to the second, 1 to 2 units along:
            // x runs from 1 + 1 = 2 to 1 + 2 = 3.
            var m = Utils.GetRanPosByMidPos(centre, centre + new Vector3(5, 0, 0), 1f, 2f);
            Assert.InRange(m.X, 2f, 3f);
        }
        // Equal points give no direction to move in, and the position comes back unchanged.
        Assert.Equal(centre, Utils.GetRanPosByMidPos(centre, centre, 1f, 2f));
    }

    [Fact]
    public void Today_time_parses_the_hour_text_and_rejects_bad_text()
    {
        // Blanks around the text are accepted. The date part follows the current day, so the test
        // compares just hour and minute.
        var t = Utils.GetTodayTime(" 08:30 ");
        Assert.Equal((8, 30), (t.Hour, t.Minute));
        Assert.Throws<FormatException>(() => Utils.GetTodayTime("late"));
    }

    [Fact]
    public void Pad_test_is_the_screen_ratio_below_one_and_a_half()
    {
        Assert.False(Utils.isPad());
        // The check also logs the ratio it used. The starting screen's 1.7777778 lies above 1.5,
        // while 1024 / 768 = 1.33 lies below it.
        Assert.Contains("aspect:1.7777778", Logs.Of(Engine.Logging.LogType.Log));
        Screen.SetSize(768, 1024);
        Assert.True(Utils.isPad());
    }

    [Fact]
    public void Clipboard_goes_to_the_host_writer()
    {
        var copied = new List<string>();
        // No writer is set yet, so this text is dropped without an error and does not reach the
        // list later.
        Utils.CopyToClipboard("lost");
        Utils.ClipboardWriter = copied.Add;
        Utils.CopyToClipboard("code");
        Assert.Equal(new[] { "code" }, copied);
    }
}
