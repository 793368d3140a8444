namespace Game;

/// <summary>The scene parts that starting a world calls: the game manager, the state machine, the fishing field and the HardCore state.</summary>
public interface IWorldStage
{
    /// <summary>The game manager's current mode (<c>GameMgr.Instance.CurrentMode</c>).</summary>
    void SetCurrentMode(GameMode mode);

    /// <summary>The game manager's current slot, boss and round (<c>GameMgr.StartSlot</c>).</summary>
    void StartSlot(string slotID, string? boss);

    /// <summary>Sends the top-level event <c>StartGame</c> (normal) or <c>StartGameHC</c> with an empty parameter map; the sea map is entered inside.</summary>
    void SendStartGame(GameMode mode);

    /// <summary>Deletes the saved field layouts of the slot (<c>RongLuGroupMgr.ClearModelsDataBySlot</c>).</summary>
    void ClearModelsDataBySlot(string slotId);

    /// <summary>Sets the HardCore revives left (<c>T_Statues_SeaMap_HC.rebornCount</c>).</summary>
    void SetRebornCount(int count);
}
