using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>A listener component with a sprite atlas that it hands down to the panels and images below it.</summary>
public abstract class ISpriteAtlasAble : IEvtComponent
{
    public SpriteAtlas? mSpriteAtlas;

    /// <summary>
    /// Gives this atlas to every panel below (itself included) that has none, and to every image below: an
    /// image without a sprite takes the atlas's "null" sprite, one with a sprite takes the atlas's sprite of the
    /// same name (trimmed, "(Clone)" removed) when the atlas has it. Nothing without an atlas.
    /// </summary>
    public void AtlasSet()
    {
        var atlas = mSpriteAtlas;
        if (atlas == null) return;
        var panels = GetComponentsInChildren<ISpriteAtlasAble>(true);
        for (var i = 0; i < panels.Count; i++)
            panels[i].mSpriteAtlas ??= atlas;
        var images = GetComponentsInChildren<Image>(true);
        for (var i = 0; i < images.Count; i++)
        {
            var img = images[i];
            if (img.Sprite == null)
            {
                img.Sprite = atlas.GetSprite("null");
                continue;
            }
            var own = atlas.GetSprite(img.Sprite.Name.Replace("(Clone)", "").Trim());
            if (own != null) img.Sprite = own;
        }
    }
}
