using Game;

namespace App.Scenes;

/// <summary>The app's first scene: the privacy gate, which loads the game scene once the player has accepted.</summary>
public sealed class WelcomeScene : AppScene
{
    public override string Name => UICtrl_Welcome.SceneName;

    public override void Build(SceneContext context) => UICtrl_Welcome.BuildScene();
}
