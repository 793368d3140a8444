using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws each copy of a layered text as a text of its own.</summary>
internal readonly struct TextCopies : ITextCopyTarget
{
    private readonly IRenderer _renderer;
    private readonly string _text;
    private readonly float _size;

    public TextCopies(IRenderer renderer, string text, float size)
    {
        _renderer = renderer;
        _text = text;
        _size = size;
    }

    public void Copy(Vector2 position, Color color) => _renderer.DrawText(_text, position, _size, color);
}
