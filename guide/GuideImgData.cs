using Engine.Rendering;

namespace Guide;

/// <summary>One picture of a picture step, with the name and the line shown under it.</summary>
public class GuideImgData
{
    public Sprite? sprite;
    public string title = "";
    public string text = "";
}
