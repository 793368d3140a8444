namespace App.Playthrough;

/// <summary>A playthrough found the game not as a player would: what it waited for never came, or a button was not there.</summary>
public sealed class PlayFailedException(string message) : Exception(message);
