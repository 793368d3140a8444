using System.Numerics;

namespace Game;

public partial class CreateTreasureMgr
{
    /// <summary>World height above the view's bottom edge that the chests stay out of while the run editor's
    /// controls cover it; 0 (the run) gives them the whole screen again.</summary>
    public float bottomReserve;

    /// <summary>Keeps the chests, present and future, above the lowest <paramref name="height"/> world units of the view.</summary>
    public void ReserveBottom(float height)
    {
        bottomReserve = MathF.Max(0, height);
        for (var i = 0; i < allTreasures.Count; i++)
            if (allTreasures[i] is { IsDestroyed: false } c) ApplyReserve(c);
    }

    // Raises the bottom edge the chest bounces off, and lifts it out of the band when it stands in it (by the
    // distance from an edge at which its bounce leaves it).
    private void ApplyReserve(TreasureLoot chest)
    {
        if (chest.reflectionHelper == null) return;
        var border = chest.reflectionHelper.screenBorderHelper;
        border.bottomInset = bottomReserve;
        if (bottomReserve <= 0) return;
        var p = chest.Transform.Position;
        var lowest = border.Min.Y + bottomReserve + chest.GetObjectRadius() * 1.1f;
        if (p.Y < lowest) chest.Transform.Position = new Vector3(p.X, lowest, p.Z);
    }
}
