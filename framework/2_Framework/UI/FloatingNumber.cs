using System.Numerics;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// A floating-number template: spawns a rising text or number at a world position from its own pool.
/// The look and motion come from the presentation module's subclasses.
/// </summary>
public abstract class FloatingNumber : Component
{
    /// <summary>Fills the template's pool ahead of use.</summary>
    public virtual void Prewarm() { }

    public abstract void Spawn(Vector3 position, string text);

    public abstract void Spawn(Vector3 position, int number);
}
