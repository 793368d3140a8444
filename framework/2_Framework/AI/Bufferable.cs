using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>A unit's buff part; it holds no buffs yet.</summary>
public class Bufferable : Component, IOnUpdateable
{
    public UnitContaner? unitContaner;

    public void OnUpdate() { }

    public void OnUpdatePerSecond() { }
}
