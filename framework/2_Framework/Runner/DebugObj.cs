using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>A marker for debugging objects; no behaviour.</summary>
public class DebugObj : Component
{
}
