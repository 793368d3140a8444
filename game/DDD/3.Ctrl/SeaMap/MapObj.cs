using Engine.Scene;

namespace Game;

/// <summary>Marks a scene object with a 2D collider as a map object of one type.</summary>
public sealed class MapObj : Component
{
    public MapObjType type;
}
