namespace TavrixFrameworkV3;

/// <summary>A stored record failed its integrity check.</summary>
public sealed class PlayerDBException : Exception
{
    public PlayerDBException(string message) : base(message) { }
}
