using Engine.Scene;
using Game;

namespace App.Scenes;

/// <summary>
/// The game scene with one panel open over it, for looking at a screen: builds the scene from the composition
/// root, signs in, grants sample data and opens the panel named by --panel (by its address, or through the
/// <see cref="PanelSample"/> that knows how to fill it).
/// </summary>
public sealed class PanelsScene : AppScene
{
    public const string SceneName = "panels";

    public override string Name => SceneName;

    public override void Build(SceneContext context)
    {
        var installer = GameScene.Build();
        var driver = new SceneObject("PanelsDriver").AddComponent<PanelsDriver>();
        driver.Installer = installer;
        driver.Panel = context.Panel ?? "";
    }
}
