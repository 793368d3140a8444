using Raylib_cs;

namespace Engine.Graphics.Rendering;

/// <summary>
/// Places pictures in a square texture shelf by shelf: left to right along a shelf as high as its highest picture,
/// a new shelf under it when one does not fit across. Nothing is ever taken out; the texture is emptied whole.
/// </summary>
internal struct ShelfPacker(int size)
{
    private int _x, _y, _height;

    /// <summary>The place of a <paramref name="width"/> x <paramref name="height"/> picture; false when the texture is full.</summary>
    public bool TryPlace(int width, int height, out Rectangle place)
    {
        if (_x + width > size) (_x, _y, _height) = (0, _y + _height, 0);
        if (_y + height > size)
        {
            place = default;
            return false;
        }
        place = new Rectangle(_x, _y, width, height);
        _x += width;
        _height = Math.Max(_height, height);
        return true;
    }

    /// <summary>Starts again at the top left of an emptied texture.</summary>
    public void Reset() => (_x, _y, _height) = (0, 0, 0);
}
