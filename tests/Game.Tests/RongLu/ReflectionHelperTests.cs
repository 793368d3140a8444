/*
 * Pins down the geometry that aiming and flight share: screen edge hits, reflections, recovery of
 * objects that are off screen or embedded, and the aim line. The constructor sets up a main camera
 * and then a helper over it, and most tests call that helper or its screenBorderHelper with plain
 * vectors. Box adds obstacles for the tests that need colliders. One test compares the edge check
 * with FourEdges, a straightforward version kept here as the yardstick, over seeded random rays.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Testing;

namespace Game.Tests.RongLu;

public class ReflectionHelperTests : EngineTest
{
    /// <summary>
    /// Built with a reach of 100, counted in lengths of the direction vector and not in world
    /// units; the tests with a 0.01 direction depend on that.
    /// </summary>
    private readonly ReflectionHelper _helper;

    public ReflectionHelperTests()
    {
        RongLuPhysics.Apply();
        // The camera has to stand before the helper is built, since the screen rectangle comes
        // from the camera tagged as main.
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        // The portrait screen: x ±5.4, y ±9.6.
        _helper = new ReflectionHelper(null, 100, "Obstacles");
    }

    /// <summary>
    /// With module set, the box also carries a FanTanCtrl and its unit parts, so that a ray hitting
    /// it has a module to report.
    /// </summary>
    private static SceneObject Box(Vector2 centre, Vector2 size, string tag = "Untagged", bool module = false)
    {
        var o = new SceneObject("box") { Layer = PhysicsLayers.Obstacles, Tag = tag };
        o.Transform.Position = new Vector3(centre, 0);
        o.AddComponent<BoxCollider2D>().Size = size;
        if (module)
        {
            o.AddComponent<FanTanCtrl>();
            RongLuPrefabs.AddUnitParts(o);
        }
        return o;
    }

    [Fact]
    public void The_screen_rectangle_comes_from_the_main_camera()
    {
        var b = _helper.screenBorderHelper;
        Assert.Equal((-5.4f, -9.6f, 5.4f, 9.6f), (b.Min.X, b.Min.Y, b.Max.X, b.Max.Y));
    }

    /// <summary>
    /// The hit is p + d * t for the smallest t. From (-0.4, -0.6) along (1, 1) the right edge is at
    /// t = 5.8 and the top at 10.2, so the right edge wins at y = -0.6 + 5.8 = 5.2. With direction
    /// 0.01 the edge is at t = 540, past the reach of 100, and then hit and normal are both zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, true, 5.4f, 0, -1, 0)]
    [InlineData(0, 0, -2, 0, true, -5.4f, 0, 1, 0)]
    [InlineData(0, 0, 0, -1, true, 0, -9.6f, 0, 1)]
    [InlineData(0, 0, 0, 1, true, 0, 9.6f, 0, -1)]
    [InlineData(-0.4f, -0.6f, 1, 1, true, 5.4f, 5.2f, -1, 0)]
    [InlineData(4.4f, 8.6f, 1, 1, true, 5.4f, 9.6f, -1, 0)]   // exactly into a corner: the side edge wins
    [InlineData(0, 0, 0.01f, 0, false, 0, 0, 0, 0)]           // the edge lies beyond 100 lengths of the direction
    [InlineData(0, 0, 0, 0, false, 0, 0, 0, 0)]
    public void CheckScreenBorder_finds_the_nearest_edge_with_an_inward_normal(float px, float py, float dx, float dy,
        bool found, float hx, float hy, float nx, float ny)
    {
        var ok = _helper.screenBorderHelper.CheckScreenBorder(new Vector3(px, py, 0), new Vector3(dx, dy, 0), out var hit, out var n);
        Assert.Equal(found, ok);
        Assert.Equal(hx, hit.X, 3);
        Assert.Equal(hy, hit.Y, 3);
        Assert.Equal(new Vector3(nx, ny, 0), n);
    }

    // The border test as first written: all four edges in turn. Positions and directions of the field depend
    // on it bit for bit.
    private static bool FourEdges(Vector3 min, Vector3 max, float maxDistance, Vector3 p, Vector3 d, out Vector3 hitPoint, out Vector3 normal)
    {
        hitPoint = Vector3.Zero;
        normal = Vector3.Zero;
        // Starting from the maximum makes the reach and the nearest-so-far test one and the same
        // comparison.
        var best = maxDistance;
        var found = false;
        for (var edge = 0; edge < 4; edge++)
        {
            float t;
            Vector3 n;
            // An edge counts only when the ray heads towards it. That also skips a zero component,
            // so there is no division by zero and a zero direction finds nothing.
            if (edge == 0) { if (!(d.X < 0)) continue; t = (min.X - p.X) / d.X; n = new Vector3(1, 0, 0); }
            else if (edge == 1) { if (!(d.X > 0)) continue; t = (max.X - p.X) / d.X; n = new Vector3(-1, 0, 0); }
            else if (edge == 2) { if (!(d.Y < 0)) continue; t = (min.Y - p.Y) / d.Y; n = new Vector3(0, 1, 0); }
            else { if (!(d.Y > 0)) continue; t = (max.Y - p.Y) / d.Y; n = new Vector3(0, -1, 0); }
            // Where the ray meets the edge's line, measured along that edge; it must fall within
            // the edge's ends, and the ends themselves count, so corners can be hit.
            var cross = edge < 2 ? p.Y + d.Y * t : p.X + d.X * t;
            var lo = edge < 2 ? min.Y : min.X;
            var hi = edge < 2 ? max.Y : max.X;
            if (cross < lo || cross > hi) continue;
            // A point on the edge gives t = 0 and is no hit. The strict comparison with best keeps
            // the earlier edge on a tie, which is why a side edge beats top or bottom in a corner.
            // Written with negations, the test turns NaN away too.
            if (!(t > 0) || !(t < best)) continue;
            best = t;
            hitPoint = p + d * t;
            normal = n;
            found = true;
        }
        return found;
    }

    [Fact]
    public void CheckScreenBorder_gives_bit_for_bit_what_trying_all_four_edges_in_turn_gives()
    {
        var b = _helper.screenBorderHelper;
        // The inset raises the lower edge from -9.6 to -8.35, so the reference must get a minimum
        // raised by the same amount.
        b.bottomInset = 1.25f;
        var min = b.Min + new Vector3(0, b.bottomInset, 0);
        // The fixed seed makes a failing ray come up again on the next run.
        var rnd = new Random(5);
        float F(float lo, float hi) => lo + (float)rnd.NextDouble() * (hi - lo);
        for (var i = 0; i < 20000; i++)
        {
            // Inside, outside, on the edges and corners; every direction, axis-parallel and zero ones too.
            var p = (i % 7) switch
            {
                0 => new Vector3(b.Max.X, F(-10, 10), 0),
                1 => new Vector3(F(-6, 6), min.Y, 0),
                2 => i % 2 == 0 ? b.Max : min,
                _ => new Vector3(F(-7, 7), F(-11, 11), 0),
            };
            // 5 and 7 share no factor, so over 35 rounds each kind of direction meets each kind of
            // position.
            var d = (i % 5) switch
            {
                0 => new Vector3(rnd.Next(3) - 1, rnd.Next(3) - 1, 0),
                1 => Vector3.Normalize(new Vector3(1, 1, 0)) * (rnd.Next(2) * 2 - 1),
                _ => new Vector3(F(-1, 1), F(-1, 1), 0),
            };
            var expected = FourEdges(min, b.Max, b.maxDistance, p, d, out var eh, out var en);
            var actual = b.CheckScreenBorder(p, d, out var ah, out var an);
            // Exact equality is intended here: a tolerance would let through a reordered
            // calculation that shifts results by a rounding step.
            Assert.True(expected == actual && eh.Equals(ah) && en.Equals(an), $"ray {p} {d}: {expected} {eh} {en} against {actual} {ah} {an}");
        }
    }

    /// <summary>
    /// One step is 15 * 0.02 = 0.3. From 5.1 it reaches the edge at 5.4, so the atom bounces; from
    /// 4.9 it ends at 5.2, which is short of the edge even with the radius of 0.1 added.
    /// </summary>
    [Theory]
    [InlineData(5.1f, true)]
    [InlineData(4.9f, false)]
    public void An_atom_bounces_in_the_step_before_it_would_cross_the_edge(float x, bool bounces)
    {
        var ok = _helper.CheckScreenBorderReflection(new Vector3(x, 0, 0), new Vector3(1, 0, 0), 15, 0.02f, 0.1f, 1.1f,
            out var dir, out var pos);
        Assert.Equal(bounces, ok);
        if (!bounces) return;
        Assert.Equal(new Vector3(-1, 0, 0), dir);
        // The atom is set back from the edge by radius times factor, 0.1 * 1.1 = 0.11, so it
        // doesn't start the next step touching the edge.
        Assert.Equal(5.4f - 0.11f, pos.X, 4);
    }

    [Fact]
    public void Collision_reflection_mirrors_and_sets_the_atom_off_the_surface()
    {
        // The hit point is (1, -1) on a floor with normal (0, 1). Mirroring flips the y part of
        // the direction, and the position moves up the normal by 0.2 * 1.1 = 0.22, to y = -0.78.
        Assert.True(_helper.CalculateCollisionReflection(Vector3.Zero, Vector3.Normalize(new Vector3(1, -1, 0)),
            new Vector3(1, -1, 0), new Vector3(0, 1, 0), 0.2f, 1.1f, out var dir, out var pos));
        Assert.Equal(Vector3.Normalize(new Vector3(1, 1, 0)).X, dir.X, 5);
        Assert.Equal(Vector3.Normalize(new Vector3(1, 1, 0)).Y, dir.Y, 5);
        Assert.Equal(new Vector3(1, -1 + 0.22f, 0).Y, pos.Y, 5);
    }

    /// <summary>
    /// Each coordinate is clamped to the rectangle on its own, so (-6, -10) lands in the corner
    /// (-5.4, -9.6), exactly on the edge with no radius taken off. An object inside keeps its
    /// position, and z = 2 survives in both cases.
    /// </summary>
    [Theory]
    [InlineData(-6, -10, 0.5f, 0.5f, true, -5.4f, -9.6f)]   // past left and bottom: the corner, normal (1, 1)/√2
    [InlineData(6, 0, 1, 0, true, 5.4f, 0)]
    [InlineData(0, 10, 0, 1, true, 0, 9.6f)]
    [InlineData(1, 1, 1, 0, false, 1, 1)]
    public void Off_screen_objects_are_put_back_on_the_edge_turned_inward(float px, float py, float dx, float dy,
        bool outside, float rx, float ry)
    {
        var ok = _helper.CheckAndRecoverFromOutOfScreen(1, new Vector3(px, py, 2), new Vector3(dx, dy, 0), 0.1f, out var pos, out var dir);
        Assert.Equal(outside, ok);
        Assert.Equal(new Vector3(rx, ry, outside ? 2 : 2), pos);
        if (!outside) return;
        var d = new Vector3(dx, dy, 0);
        // Only the sign is checked for the general case, since the corner's normal is diagonal;
        // the straight exit at x = 6 is checked exactly below.
        Assert.True(Vector3.Dot(dir, d) < 0, "the direction turns back into the screen");
        if (px == 6) Assert.Equal(new Vector3(-1, 0, 0), dir);
    }

    /// <summary>
    /// The direction's length of 0.05 is under the 0.1 passed in, so the way is taken from the
    /// stored point instead: (5, 0) to (6, 0) runs right, and turned back it is (-1, 0, 0).
    /// </summary>
    [Fact]
    public void A_slow_object_takes_its_way_from_the_last_valid_position()
    {
        _helper.UpdateValidPosition(7, new Vector3(5, 0, 0));
        Assert.True(_helper.CheckAndRecoverFromOutOfScreen(7, new Vector3(6, 0, 0), new Vector3(0.05f, 0, 0), 0.1f, out _, out var dir));
        Assert.Equal(new Vector3(-1, 0, 0), dir);
        // With the history gone and a zero direction there is nothing to derive a way from. The
        // object is still put back, hence true, but the direction stays zero.
        _helper.ClearHistory(7);
        Assert.True(_helper.CheckAndRecoverFromOutOfScreen(7, new Vector3(6, 0, 0), Vector3.Zero, 0.1f, out _, out dir));
        Assert.Equal(Vector3.Zero, dir);
    }

    [Fact]
    public void The_aim_line_bounces_off_the_edges_and_ends_after_its_last_reflection()
    {
        // No reflections still gives the first segment: start and edge point.
        var none = _helper.CalculateRayPath(Vector3.Zero, new Vector3(1, 0, 0), 0, 0.2f, 1.1f, null, null);
        Assert.Equal(new[] { Vector3.Zero, new Vector3(5.4f, 0, 0) }, none);

        var path = _helper.CalculateRayPath(Vector3.Zero, new Vector3(1, 0, 0), 2, 0.2f, 1.1f, null, null);
        // Each reflection adds a point, so 2 reflections give start, right edge, left edge and
        // right edge again. On screen edges the points lie on the edge itself, unlike those on
        // obstacles.
        Assert.Equal(4, path.Length);
        Assert.Equal(-5.4f, path[2].X, 3);
        Assert.Equal(5.4f, path[3].X, 3);
    }

    /// <summary>
    /// The right edge is 540 lengths of the direction away, beyond the reach of 100. The line then
    /// ends at 0.01 * 100 = 1, although five reflections were allowed.
    /// </summary>
    [Fact]
    public void With_no_edge_in_reach_the_line_ends_with_one_long_segment()
    {
        var path = _helper.CalculateRayPath(Vector3.Zero, new Vector3(0.01f, 0, 0), 5, 0.2f, 1.1f, null, null);
        Assert.Equal(new[] { Vector3.Zero, new Vector3(1, 0, 0) }, path);
    }

    [Fact]
    public void An_obstacle_reflects_the_line_a_radius_off_its_surface_and_reports_a_module_on_it()
    {
        // The box is 1 high around y = 3, so its lower face is at 2.5 and the line turns at 2.5 -
        // 0.2 * 1.1 = 2.28.
        var reef = Box(new Vector2(0, 3), new Vector2(4, 1), module: true);
        var hits = new List<IRongLuObjBase>();
        // The start has z = 5 on purpose: the bend comes out at z = 0, in the plane of the field.
        var path = _helper.CalculateRayPath(new Vector3(0, 0, 5), new Vector3(0, 1, 0), 1, 0.2f, 1.1f, hits.Add, null);

        Assert.Equal(2.5f - 0.22f, path[1].Y, 3);
        Assert.Equal(0, path[1].Z);
        Assert.Equal(-9.6f, path[2].Y, 3);
        Assert.Same(reef.GetComponent<FanTanCtrl>(), Assert.Single(hits));
    }

    [Fact]
    public void The_line_stops_on_the_receiver()
    {
        Box(new Vector2(0, 3), new Vector2(2, 1), tag: "Receiver");
        var stopped = 0;
        // Ten reflections are allowed, so it is the receiver that ends the line after one segment;
        // the second callback must fire once, not once per remaining reflection.
        var path = _helper.CalculateRayPath(Vector3.Zero, new Vector3(0, 1, 0), 10, 0.2f, 1.1f, null, () => stopped++);
        Assert.Equal(2, path.Length);
        Assert.Equal(1, stopped);
    }

    /// <summary>
    /// The answer depends on the tag alone, without a scene or a helper.
    /// </summary>
    [Theory]
    [InlineData("Fish", false)]
    [InlineData("Lens", false)]
    [InlineData("Sender", false)]
    [InlineData("Receiver", false)]
    [InlineData("Broad", true)]
    [InlineData("Untagged", true)]
    public void Only_pass_through_pieces_keep_a_direction(string tag, bool changes) =>
        Assert.Equal(changes, ReflectionHelper.ShouldChangeDirection(tag));

    /// <summary>
    /// The point (0.5, 0) lies inside a box reaching from -1 to 1. The right face is the nearest,
    /// so the object leaves along +x and ends 0.24 past the face, which clears its radius of 0.2.
    /// </summary>
    [Fact]
    public void An_embedded_object_is_pushed_out_of_the_obstacle()
    {
        Box(new Vector2(0, 0), new Vector2(2, 2));
        Assert.True(_helper.CheckAndRecoverFromEmbedding(3, new Vector3(0.5f, 0, 0), 0.2f, out var pos, out var dir));
        Assert.Equal(new Vector3(1, 0, 0), dir);
        Assert.Equal(0.24f + 1f, pos.X, 4);
        // With nothing overlapping at (3, 3) the answer is false.
        Assert.False(_helper.CheckAndRecoverFromEmbedding(3, new Vector3(3, 3, 0), 0.2f, out _, out _));
    }

    [Theory]
    [InlineData(0f, 0f, 4.3f)]    // from below: the way up meets the lowered edge
    [InlineData(0f, 6f, 6f)]      // from the ship's row: the way up ends where it is
    public void A_top_edge_lowered_below_the_ships_row_turns_targets_back_down(float x, float y, float hitY)
    {
        // The inset is measured down from the screen's top: 9.6 - 4.3 = 5.3.
        var b = _helper.screenBorderHelper.KeepBelow(4.3f);
        Assert.Equal(9.6f - 4.3f, b.topInset, 4);
        Assert.True(b.CheckScreenBorder(new Vector3(x, y, 0), new Vector3(0, 1, 0), out var hit, out var normal));
        // From y = 6, already above the lowered edge, the hit is the start point itself. The
        // normal still points down, so the target turns back instead of going on to the real top
        // of the screen.
        Assert.Equal((hitY, -1f), (MathF.Round(hit.Y, 4), normal.Y));
        // Down or sideways nothing changes.
        Assert.True(b.CheckScreenBorder(new Vector3(x, y, 0), new Vector3(0, -1, 0), out hit, out _));
        Assert.Equal(-9.6f, hit.Y, 4);
    }

    /// <summary>
    /// Each axis is cut down separately to at most 5.4 by 9.6 around the centre, so all three views
    /// end in the same field.
    /// </summary>
    [Theory]
    [InlineData(-15.36f, 15.36f, -9.6f, 9.6f, -5.4f, 5.4f, -9.6f, 9.6f)]   // a wide window: the field's own width, centred
    [InlineData(-5.4f, 5.4f, -12f, 12f, -5.4f, 5.4f, -9.6f, 9.6f)]       // a tall one: the field's own height
    [InlineData(-5.4f, 5.4f, -9.6f, 9.6f, -5.4f, 5.4f, -9.6f, 9.6f)]     // the reference shape: all of it
    public void The_field_is_played_in_the_portrait_part_of_the_view(float x0, float x1, float y0, float y1, float ex0, float ex1, float ey0, float ey1)
    {
        var (min, max) = PortraitView.Clip(new Vector3(x0, y0, 0), new Vector3(x1, y1, 0));
        Assert.Equal((ex0, ex1, ey0, ey1), (MathF.Round(min.X, 3), MathF.Round(max.X, 3), MathF.Round(min.Y, 3), MathF.Round(max.Y, 3)));
    }
}
