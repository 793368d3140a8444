namespace App;

/// <summary>What the engine knows of the game only because the app tells it: the names it runs under.</summary>
public static class AppIdentity
{
    /// <summary>The folder of the player's data in the user's local data ("FishVoyage/prefs.db").</summary>
    public const string DataFolder = "FishVoyage";

    /// <summary>The prefix of the environment variables that override settings ("FISHVOYAGE_PreferencesPath").</summary>
    public const string EnvironmentPrefix = "FISHVOYAGE_";
}
