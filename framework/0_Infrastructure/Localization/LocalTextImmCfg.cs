using Engine.UI.Text;

namespace TavrixFrameworkV3;

/// <summary>The text and font a <see cref="LocalTextImm"/> label takes for one language.</summary>
public class LocalTextImmCfg
{
    public DeviceLanguage language;
    public string text = "";
    public FontAsset? font;
}
