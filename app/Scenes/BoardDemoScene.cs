using App.Scenes.Board;

namespace App.Scenes;

/// <summary>The sea map of a normal world of its own (see <see cref="SeaMapDemo"/>).</summary>
public sealed class BoardDemoScene : AppScene
{
    public const string SceneName = "board-demo";

    public override string Name => SceneName;

    public override void Build(SceneContext context) => SeaMapDemo.Build(context, false);
}
