namespace Game;

/// <summary>The top-level events. <c>Finish</c> is in no transition; <c>RemoveAndReturn2Login</c> is never sent.</summary>
public enum FsmEvt
{
    ToLoad = 0,
    LoadCfgFinish = 1,
    LoginSuccess = 2,
    StartGame = 3,
    StartGameHC = 4,
    Next = 5,
    Retrun = 6,
    Finish = 7,
    ExitAndSave = 8,
    RemoveAndReturn2Login = 9,
    ESC = 10,
    LOSE = 11,
}
