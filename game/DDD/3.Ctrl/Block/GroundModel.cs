using Engine.Scene;

namespace Game;

/// <summary>One ground look of a <see cref="GroundGroup"/>; it has no behaviour of its own.</summary>
public sealed class GroundModel : Component
{
}
