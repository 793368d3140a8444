using Engine.Rendering;

namespace Guide;

/// <summary>One picture of a picture step.</summary>
public class GuideImgData
{
    public Sprite? sprite;
}
