using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tests.Hosting;

namespace Engine.Tests.Rendering;

/// <summary>The trail's timed points on the manual clock, and the fading line it draws.</summary>
public class TrailRendererTests : HostTestBase
{
    private static TrailRenderer Trail()
    {
        var t = new SceneObject("trail").AddComponent<TrailRenderer>();
        t.Lifetime = 0.5f;
        t.MinVertexDistance = 0.1f;
        return t;
    }

    private void MoveFrames(TrailRenderer trail, int frames, float step, double seconds = 0.125)
    {
        for (int i = 0; i < frames; i++)
        {
            trail.Transform.Position += new Vector3(step, 0, 0);
            Host.Frame(seconds);
        }
    }

    [Fact]
    public void Points_follow_the_movement_and_expire_after_their_lifetime()
    {
        var trail = Trail();
        trail.Lifetime = 1f;
        MoveFrames(trail, 4, 0.06f); // under the minimum distance per frame: a point every second frame
        Assert.Equal(2, trail.PositionCount);
        Assert.Equal(0.06f, trail.GetPosition(0).X, 4);

        MoveFrames(trail, 4, 1f);
        Assert.Equal(6, trail.PositionCount);

        // Standing still: no new points; each goes once it is more than a second old, the oldest first.
        Host.Frame(0.25);
        Assert.Equal(5, trail.PositionCount);
        Assert.Equal(0.18f, trail.GetPosition(0).X, 4);
        Host.Frames(4, 0.25);
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void A_trail_that_does_not_emit_adds_nothing_clear_forgets_and_a_full_ring_drops_the_oldest()
    {
        var trail = Trail();
        trail.Emitting = false;
        MoveFrames(trail, 3, 1f);
        Assert.Equal(0, trail.PositionCount);

        trail.Emitting = true;
        trail.Capacity = 3;
        trail.Lifetime = 100f;
        MoveFrames(trail, 5, 1f);
        Assert.Equal(3, trail.PositionCount);
        Assert.Equal(6f, trail.GetPosition(0).X, 4);

        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void The_line_runs_from_the_oldest_point_to_the_object_and_fades_toward_the_old_end()
    {
        var renderer = new RecordingRenderer(540, 960);
        Host.Loop.Renderer = renderer;
        Host.Loop.DrawPasses.Add(new WorldDrawPass(World));
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var trail = Trail();
        trail.StartColor = Color.White;
        trail.EndColor = Color.White.WithAlpha(0f);
        MoveFrames(trail, 3, 1f);
        trail.Transform.Position += new Vector3(1f, 0, 0); // moved since the newest point

        Host.Frame(0.125);

        var lines = renderer.OfKind(DrawKind.Line);
        Assert.Equal(3, lines.Count); // three points, the newest at the object: three segments
        // Drawn from the head backwards; each older segment is fainter.
        Assert.True(lines[0].Color.A > lines[1].Color.A && lines[1].Color.A > lines[2].Color.A);
        Assert.True(lines[0].Thickness > lines[2].Thickness);
    }
}
