using App.Scenes.Board;

namespace App.Scenes;

/// <summary>The sea map of the HardCore world, with its return door, devourer, pirate and chests.</summary>
public sealed class BoardHardCoreDemoScene : AppScene
{
    public const string SceneName = "board-hc-demo";

    public override string Name => SceneName;

    public override void Build(SceneContext context) => SeaMapDemo.Build(context, true);
}
