using Engine.Art;

namespace Engine.Tests.Art;

/// <summary>
/// A row of points is evaluated several points at a time: every distance must be the one the shape gives at that
/// point alone, exactly, whatever the row's length (the points left over after whole groups included) and in
/// frames that move and turn the points (each point then has its own y).
/// </summary>
public sealed class RowDistanceTests
{
    public static TheoryData<string, Shape> Shapes() => new()
    {
        { "ellipse", Sdf.Ellipse(13.3f, 9.1f, 11.7f, 4.2f) },
        { "ellipse through its centre", Sdf.Ellipse(6.5f, 5.5f, 3f, 7f) },          // a point lands on the centre
        { "round box", Sdf.RoundBox(12.2f, 8.7f, 7.3f, 3.1f, 2.7f) },
        { "sharp box", Sdf.RoundBox(10f, 6f, 4f, 4f, 0f) },
        { "capsule", Sdf.Segment(new(2.3f, 3.1f), new(19.7f, 11.9f), 2.2f) },
        { "dot capsule", Sdf.Segment(new(8f, 8f), new(8f, 8f), 3f) },
        { "circle", Sdf.Circle(9.4f, 7.6f, 5.1f) },
        { "turned union", Sdf.Rotate(Sdf.Union(Sdf.Ellipse(10, 8, 6, 3), Sdf.RoundBox(14, 9, 4, 2, 1), Sdf.Segment(new(3, 3), new(20, 12), 1.5f)), 11, 8, 0.7f) },
        { "moved cut-out", Sdf.Move(Sdf.Subtract(Sdf.Circle(10, 8, 7), Sdf.Star(10, 8, 5, 2, 5)), 1.25f, -0.75f) },
        { "turned polygon", Sdf.Rotate(Sdf.Polygon(new(2, 2), new(22, 4), new(12, 14), new(20, 18), new(3, 15)), 12, 9, -0.4f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachDistanceOfARowIsTheDistanceAtThatPoint(string name, Shape shape)
    {
        var evaluator = new ShapeEvaluator(23);
        foreach (int length in new[] { 1, 3, 4, 5, 8, 11, 23 })
        {
            var xs = new float[length];
            for (int i = 0; i < length; i++) xs[i] = 23f - length + i + 0.5f;
            var row = new float[length];
            for (float y = -1.5f; y < 20; y += 1)
            {
                evaluator.Evaluate(shape, xs, y, row);
                for (int i = 0; i < length; i++)
                {
                    float alone = shape.DistanceAt(xs[i], y);
                    Assert.True(row[i] == alone, $"{name}, row of {length}, at ({xs[i]}, {y}): {row[i]} against {alone}");
                }
            }
        }
    }
}
