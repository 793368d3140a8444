using Engine.UI;

namespace Game;

/// <summary>A main-menu tab and the object it shows (a panel, or a plain object switched on and off).</summary>
public class TabCfg
{
    public TabType tab;
    public RectTransform? panel;
}
