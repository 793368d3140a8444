using Game;
using Guide;

namespace App.Scenes;

/// <summary>The game itself: the scene the composition root puts together; the splash shows while it loads.</summary>
public sealed class MainGameScene : AppScene
{
    public override string Name => GameScene.SceneName;

    public override void Build(SceneContext context)
    {
        GameScene.Build();
        // The tutorial sits above every panel; the states ask for its tours by message.
        GuideSetup.Install();
    }
}
