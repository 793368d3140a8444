using TavrixFrameworkV3;

namespace Game;

/// <summary>The scene parts that starting a world reaches: the game manager, the state machine and the HardCore state.</summary>
public class GameWorldStage : IWorldStage
{
    public void SetCurrentMode(GameMode mode) => GameMgr.Instance!.CurrentMode = mode;

    public void StartSlot(string slotID, string? boss) => GameMgr.Instance!.StartSlot(slotID, boss);

    public void SendStartGame(GameMode mode)
    {
        // Also for a world that is continued, so the per-mode displays never show the mode played before.
        GameMgr.Instance!.CurrentMode = mode;
        var evt = mode == GameMode.HardCore ? FsmEvt.StartGameHC : FsmEvt.StartGame;
        T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(evt, new EvtParam()));
    }

    public void ClearModelsDataBySlot(string slotId) => RongLuGroupMgr.Current.ClearModelsDataBySlot(slotId);

    public void SetRebornCount(int count) => T_Statues_SeaMap_HC.rebornCount = count;
}
