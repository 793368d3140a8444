using Engine.UI.Text;

namespace TavrixFrameworkV3;

/// <summary>The font used for one language.</summary>
public class Lang2Font
{
    public DeviceLanguage lang;
    public FontAsset? font;
}
