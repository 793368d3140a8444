using Engine.Art;
using Engine.Rendering;

namespace Game;

/// <summary>The fishing field's own pieces under "T/RongLu/": help-tip plate, border strips, and (as the
/// pieces come) the atoms, the launcher, the crosshair and the receiver.</summary>
public static partial class FieldArt
{
    public static void RegisterAll(ProceduralArt art) => art.Register("T/RongLu/", ArtFamily.From(PaintPath));

    public static Sprite? PaintPath(string name) => name switch
    {
        "Border" => Border(),
        "TipPlate" => TipPlate(),
        _ => PaintPiece(name),
    };

    /// <summary>The pieces drawn in other files; null for a name none of them knows.</summary>
    private static Sprite? PaintPiece(string name)
    {
        Sprite? sprite = null;
        PaintPieceCore(name, ref sprite);
        return sprite;
    }

    static partial void PaintPieceCore(string name, ref Sprite? sprite);

    // A dark plate the help tip stands on, so the aim line passes under the text and never through it.
    private static Sprite TipPlate()
    {
        var c = new PixelCanvas(64, 64);
        c.Fill(Sdf.RoundBox(32, 32, 30, 30, 14), Color.Hex("#0E2742").WithAlpha(0.92f));
        c.Stroke(Sdf.RoundBox(32, 32, 29, 29, 13), 2f, new Color(1, 1, 1, 0.22f));
        var sprite = ArtUtil.ToSprite(c, "T/RongLu/TipPlate");
        sprite.Border = new System.Numerics.Vector4(18, 18, 18, 18);
        return sprite;
    }

    private static Sprite Border()
    {
        var c = new PixelCanvas(64, 64);
        c.Fill(Sdf.RoundBox(32, 32, 30, 30, 8), Brush.Vertical(Color.Hex("#2E6FA8").WithAlpha(0.4f), Color.Hex("#173E66").WithAlpha(0.4f), 2, 62));
        c.Stroke(Sdf.RoundBox(32, 32, 28, 28, 7), 2f, new Color(1, 1, 1, 0.35f));
        var sprite = ArtUtil.ToSprite(c, "T/RongLu/Border");
        sprite.Border = new System.Numerics.Vector4(12, 12, 12, 12);
        return sprite;
    }
}
