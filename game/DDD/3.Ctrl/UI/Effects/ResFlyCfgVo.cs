using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>Which icon flies for an item, and into which counter.</summary>
public class ResFlyCfgVo
{
    public ItemID itemType;
    /// <summary>The icon template (built from a template path, so it can be copied).</summary>
    public RectTransform? prefab;
    public RectTransform? target;
}
