using System.Numerics;

namespace Engine.Rendering;

/// <summary>Where <see cref="TextLayers.Draw"/> puts each copy of a text.</summary>
public interface ITextCopyTarget
{
    void Copy(Vector2 position, Color color);
}
