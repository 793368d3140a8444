using Engine.Rendering;

namespace Game;

/// <summary>A row of the more-games screen.</summary>
public class UIVo_MoreGame
{
    public string appId = "";
    public string appName = "";
    public string appDesc = "";
    public string appUrl = "";
    /// <summary>Null when the picture did not load.</summary>
    public Sprite? icon;
}
