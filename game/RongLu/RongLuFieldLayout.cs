using System.Numerics;

namespace Game;

/// <summary>
/// Where the pieces of a field stand, in world units (one unit is 100 reference pixels; the portrait screen
/// spans x ±5.4 and y ±9.6 around the field camera). The launcher stands high and fires down into the fish
/// swimming in the lower part; the atoms and the aim line bounce off the top border's lower edge, and an atom
/// that still rises past the top border is lost.
/// </summary>
public static class RongLuFieldLayout
{
    public static readonly Vector3 Launcher = new(0, 5.3f, 0);
    public static readonly Vector3 Crosshair = new(0, 1.6f, 0);
    public static readonly Vector3 Receiver = new(3.6f, 4.4f, 0);
    public static readonly Vector3 Ship = new(-3.6f, 5.6f, 0);
    public static readonly Vector3 HelpTip = new(0, 3.2f, 0);

    /// <summary>The highest a floating target swims: below the ship and its mana label, which stay clear.</summary>
    public const float TargetCeiling = 4.3f;

    /// <summary>
    /// Where the atoms and the aim line turn at the top: the top border's lower edge. The run's timer and buttons
    /// fill the screen above it, so a line bouncing off the screen's own top edge showed a way no atom flies (the
    /// atom was lost at the border first).
    /// </summary>
    public static float AtomCeiling => Top.centre.Y - Top.size.Y / 2;

    /// <summary>How far the ship's picture reaches below its position.</summary>
    public const float ShipHullDepth = 0.9f;

    /// <summary>Centre and size of the border boxes: top, bottom, left, right.</summary>
    public static readonly (Vector2 centre, Vector2 size) Top = (new(0, 6.9f), new(10.8f, 0.6f));
    public static readonly (Vector2 centre, Vector2 size) Bottom = (new(0, -9.3f), new(10.8f, 0.4f));
    public static readonly (Vector2 centre, Vector2 size) Left = (new(-5.1f, -1.2f), new(0.4f, 16.8f));
    public static readonly (Vector2 centre, Vector2 size) Right = (new(5.1f, -1.2f), new(0.4f, 16.8f));

    /// <summary>
    /// Whether a module may stand at a stored position: finite, and within the outer edges of the borders (in the
    /// field's own units; depth within a few units of the field).
    /// </summary>
    public static bool HoldsModuleAt(Vector3 p) =>
        float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)
        && p.X >= Left.centre.X - Left.size.X / 2 && p.X <= Right.centre.X + Right.size.X / 2
        && p.Y >= Bottom.centre.Y - Bottom.size.Y / 2 && p.Y <= Top.centre.Y + Top.size.Y / 2
        && MathF.Abs(p.Z) <= 10f;

    /// <summary>The scene's own reefs and booster of each field, so that each suit plays a little differently.</summary>
    public static Vector3[] Reefs(Suits suits) => suits switch
    {
        Suits.Diamonds => new[] { new Vector3(-2.6f, 2.6f, 0), new Vector3(2.4f, 0.6f, 0) },
        Suits.Clubs => new[] { new Vector3(-3.0f, 0.8f, 0), new Vector3(0, -1.2f, 0), new Vector3(3.0f, 0.8f, 0) },
        Suits.Hearts => new[] { new Vector3(-1.8f, 1.2f, 0), new Vector3(1.8f, 1.2f, 0) },
        Suits.Spades => new[] { new Vector3(-3.2f, 2.4f, 0), new Vector3(3.2f, 2.4f, 0), new Vector3(0, 0, 0) },
        _ => new[] { new Vector3(-2.8f, 1.8f, 0), new Vector3(2.8f, 1.8f, 0) },
    };

    public static readonly Vector3 SceneBooster = new(-2.2f, 4.2f, 0);
}
