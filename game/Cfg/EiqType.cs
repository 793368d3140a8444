namespace Game;

/// <summary>The gem family (slot); the values are the hundreds of the gem item ids.</summary>
public enum EiqType
{
    A = 3100,
    B = 3200,
    C = 3300,
    D = 3400,
}
