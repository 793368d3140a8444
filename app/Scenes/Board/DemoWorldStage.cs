using Game;

namespace App.Scenes.Board;

/// <summary>The sea-map demo's world stage: the demo has no state machine and no fishing field, so starting a
/// world sets its mode, there are no field layouts to clear, and the game's stage does the rest.</summary>
internal sealed class DemoWorldStage : IWorldStage
{
    private readonly GameWorldStage _game = new();

    public void SetCurrentMode(GameMode mode) => _game.SetCurrentMode(mode);

    public void StartSlot(string slotID, string? boss) => _game.StartSlot(slotID, boss);

    public void SendStartGame(GameMode mode) => _game.SetCurrentMode(mode);

    public void ClearModelsDataBySlot(string slotId) { }

    public void SetRebornCount(int count) => _game.SetRebornCount(count);
}
