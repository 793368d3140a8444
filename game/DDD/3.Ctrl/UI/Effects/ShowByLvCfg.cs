using Engine.Scene;

namespace Game;

/// <summary>An object shown once the player has won <see cref="lv"/> levels, in the given modes (none: every mode).</summary>
public class ShowByLvCfg
{
    public SceneObject? obj;
    public GameMode[]? mode;
    public int lv;
}
