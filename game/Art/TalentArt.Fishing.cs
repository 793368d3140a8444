using Engine.Art;
using Engine.Rendering;

namespace Game;

// The emblems of the fishing talents.
public static partial class TalentArt
{
    /// <summary>A bubble bursting in a fiery star: damage to every fish.</summary>
    private static void AllFishDamage(PixelCanvas c)
    {
        ArtUtil.Glossy(c, Sdf.Star(64, 64, 56, 34, 10), Fire, 3f, 8, 120);
        BubbleAt(c, 64, 64, 26);
    }

    private static void BubbleAt(PixelCanvas c, float x, float y, float r)
    {
        ArtUtil.Glossy(c, Sdf.Circle(x, y, r), Bubble, 2.5f, y - r, y + r);
        ArtUtil.Sparkle(c, x - r * 0.4f, y - r * 0.4f, r * 0.3f);
    }

    /// <summary>The aim line bouncing twice, ending in an arrow head: one more reflection.</summary>
    private static void AimLine(PixelCanvas c)
    {
        var line = Sdf.Union(
            Sdf.Segment(P(20, 108), P(46, 44), 6),
            Sdf.Segment(P(46, 44), P(76, 96), 6),
            Sdf.Segment(P(76, 96), P(98, 44), 6));
        var head = Sdf.Polygon(P(108, 18), P(86, 40), P(110, 50));
        ArtUtil.Glossy(c, Sdf.Union(line, head), GoldColor, 3f, 18, 110);
        c.Fill(Sdf.Circle(46, 44, 6), Color.White);
        c.Fill(Sdf.Circle(76, 96, 6), Color.White);
        BubbleAt(c, 20, 108, 13);
    }

    /// <summary>A stopwatch: more time for each run.</summary>
    private static void Clock(PixelCanvas c)
    {
        var watch = Sdf.Union(Sdf.Circle(64, 70, 48), Sdf.RoundBox(64, 18, 11, 8, 3));
        ArtUtil.Glossy(c, watch, Color.Hex("#3B8BE0"), 3f, 10, 118);
        c.Fill(Sdf.Circle(64, 70, 37), Brush.Vertical(Color.White, Color.Hex("#DDF1FF"), 33, 107));
        for (var i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            c.Fill(Sdf.Circle(64 + MathF.Cos(a) * 30, 70 + MathF.Sin(a) * 30, i % 3 == 0 ? 3.2f : 1.8f), Color.Hex("#5A6D80"));
        }
        c.Fill(Sdf.Union(Sdf.Segment(P(64, 70), P(64, 44), 3.5f), Sdf.Segment(P(64, 70), P(84, 78), 3.5f)), Color.Hex("#1C2B3A"));
        c.Fill(Sdf.Circle(64, 70, 5), Fire);
        c.Fill(Sdf.RoundBox(64, 14, 7, 3, 1.5f), Color.Hex("#FFE27A"));
    }

    /// <summary>Three bubbles fired one after another: a shorter firing interval.</summary>
    private static void Volley(PixelCanvas c)
    {
        var trails = Sdf.Union(Sdf.Segment(P(8, 104), P(24, 92), 3), Sdf.Segment(P(36, 84), P(52, 72), 3), Sdf.Segment(P(66, 62), P(80, 52), 3));
        c.Fill(trails, Color.Hex("#9CC3E6"));
        BubbleAt(c, 34, 92, 15);
        BubbleAt(c, 64, 70, 19);
        BubbleAt(c, 98, 42, 24);
    }

    /// <summary>A sword laid over the devourer's eye: more damage to it.</summary>
    private static void Sword(PixelCanvas c)
    {
        var blade = Sdf.Polygon(P(112, 14), P(100, 36), P(48, 88), P(40, 80), P(92, 28));
        ArtUtil.Glossy(c, blade, Color.Hex("#DCE6F0"), 2.5f, 14, 90);
        c.Fill(Sdf.Segment(P(105, 22), P(50, 79), 1.2f), Color.White.WithAlpha(0.8f));
        var guard = Sdf.Segment(P(30, 76), P(52, 98), 6);
        ArtUtil.Glossy(c, guard, GoldColor, 2.5f, 70, 104);
        c.Fill(Sdf.Segment(P(38, 92), P(22, 108), 5), Color.Hex("#8A5426"));
        ArtUtil.Glossy(c, Sdf.Circle(19, 111, 8), GoldColor, 2f, 103, 119);
    }

    /// <summary>An arrow passing through two rings: one more hit per bubble.</summary>
    private static void Pierce(PixelCanvas c)
    {
        var rings = Sdf.Union(Sdf.Outline(Sdf.Ellipse(50, 64, 14, 36), 5), Sdf.Outline(Sdf.Ellipse(86, 64, 14, 36), 5));
        ArtUtil.Glossy(c, rings, Bubble, 2.5f, 28, 100);
        var shaft = Sdf.Union(Sdf.Segment(P(12, 64), P(100, 64), 5), Sdf.Polygon(P(122, 64), P(98, 48), P(98, 80)));
        var fletch = Sdf.Polygon(P(8, 50), P(24, 64), P(8, 78), P(16, 64));
        ArtUtil.Glossy(c, Sdf.Union(shaft, fletch), GoldColor, 2.5f, 48, 80);
    }
}
