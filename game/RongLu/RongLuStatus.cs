namespace Game;

/// <summary>The stages of a fishing field.</summary>
public enum RongLuStatus
{
    Load = 0,
    Running = 1,
    Timeout = 2,
    Editing = 3,
    Close = 4,
}
