using Engine.Scene;

namespace Game;

/// <summary>The button object of one offer kind.</summary>
public class AdBtnShowCfg
{
    public AdBtn type;
    public SceneObject? btnObj;
}
