/*
 * Swaps an image's sprite for the current language's one each time the base class calls LoadRes;
 * when none is found, the sprite already shown stays.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>On an image: shows the sprite of the same name from the current language's folder ("UI/{language}/{name}").</summary>
public class LocalizationImage : LocalizedComponent
{
    public const string TAG = "LocalizationImage";

    public Image? image;
    public string? imageName;
    public string path = "UI/{0}/{1}";

    public override void LoadRes()
    {
        var mgr = LocalizationManager.Instance;
        if (mgr == null) return;
        // The texture's name, not the sprite's, is taken once and kept, so later swaps cannot
        // change it.
        if (image == null && imageName == null)
        {
            image = GetComponent<Image>();
            imageName = image?.Sprite?.Texture.Name;
        }
        if (image == null || string.IsNullOrEmpty(imageName)) return;
        // With English and the name "start" this gives "UI/English/start".
        var p = string.Format(path, mgr.CurrLanguage, imageName);
        var sprite = ResDB.Load<Sprite>(p);
        if (sprite != null) image.Sprite = sprite;
        else LogUtils.Log(TAG, p + "   image is null!");
    }
}
