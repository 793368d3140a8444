using Engine.Scene;
using Game;

namespace App.Scenes.Board;

/// <summary>Saves the demo world when the app pauses or quits, as the game's state machine does.</summary>
public sealed class DemoSaver : Component
{
    public GlobalSerivce? global;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) global?.Save();
    }

    protected override void OnApplicationQuit() => global?.Save();
}
