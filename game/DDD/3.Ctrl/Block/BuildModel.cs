using Engine.Scene;

namespace Game;

/// <summary>An empty component that lives beside the board in the scene.</summary>
public sealed class BuildModel : Component
{
}
