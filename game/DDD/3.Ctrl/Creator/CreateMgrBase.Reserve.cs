using System.Numerics;
using Engine.Scene;

namespace Game;

public abstract partial class CreateMgrBase
{
    /// <summary>World height above the view's bottom edge that the targets stay out of while the run editor's
    /// controls cover it; 0 (the run) gives them the whole screen again.</summary>
    public float bottomReserve;

    /// <summary>Keeps this spawner's targets, present and future, above the lowest <paramref name="height"/> world units of the view.</summary>
    public void ReserveBottom(float height)
    {
        bottomReserve = MathF.Max(0, height);
        ApplyReserveToAll();
    }

    /// <summary>Applies <see cref="bottomReserve"/> to every target of the current wave.</summary>
    protected abstract void ApplyReserveToAll();

    /// <summary>Raises the bottom edge a target bounces off, and lifts it out of the band when it stands in it;
    /// <paramref name="radius"/> is how far from an edge the target keeps its centre when it bounces.</summary>
    protected void ApplyReserve(ReflectionHelper? helper, Transform target, float radius)
    {
        if (helper == null) return;
        var border = helper.screenBorderHelper;
        border.bottomInset = bottomReserve;
        if (bottomReserve <= 0) return;
        var p = target.Position;
        var lowest = border.Min.Y + bottomReserve + radius;
        if (p.Y < lowest) target.Position = new Vector3(p.X, lowest, p.Z);
    }
}
