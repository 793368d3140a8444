namespace Game;

/// <summary>
/// The game platform's SDK as the device adapter drives it: initialisation, the login module, the
/// anti-addiction compliance module and the event module. Results and callbacks must reach the game on the
/// main thread.
/// </summary>
public interface IPlatformSdk
{
    /// <summary>Initialises the core with its options and the compliance module with its own.</summary>
    Task Init(PlatformCoreOptions options, PlatformComplianceOptions compliance);

    /// <summary>The signed-in account, or none.</summary>
    Task<PlatformAccount?> GetCurrentAccount();

    /// <summary>Signs the player in; fails with <see cref="PlatformSignInCancelledException"/> when the player cancels.</summary>
    Task<PlatformAccount?> SignIn(string[] scopes);

    /// <summary>Registers the callback of compliance results (a code and a message).</summary>
    void RegisterComplianceCallback(Action<int, string> callback);

    /// <summary>Starts the compliance check for a user id; the result comes through the callback.</summary>
    void StartCompliance(string userId);

    /// <summary>Tells the event module the user id and a JSON text of properties.</summary>
    void SetEventUserId(string userId, string properties);
}

/// <summary>An account of the game platform; its union id is the game's user id.</summary>
public sealed record PlatformAccount(string UnionId);

/// <summary>The player cancelled the platform sign-in.</summary>
public sealed class PlatformSignInCancelledException : Exception
{
    public PlatformSignInCancelledException() : base("sign-in cancelled") { }
}
