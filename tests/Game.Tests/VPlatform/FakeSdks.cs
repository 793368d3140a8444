/*
 * Replaces the game-platform SDK and the ad SDK with objects that a test controls. Fields set
 * beforehand decide what a call returns or how it fails, and Calls keeps calls as lines of text
 * with their arguments, ready to compare in order. The platform fake answers by itself, while the
 * ad fake raises an event only when the test calls Raise.
 */
namespace Game.Tests.VPlatform;

/// <summary>A scripted game-platform SDK that records every call in order.</summary>
public sealed class FakePlatformSdk : IPlatformSdk
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Null means nobody is signed in. SignIn overwrites it when no error is set.
    /// </summary>
    public PlatformAccount? Account;
    /// <summary>What a sign-in does: signs in as this account, or fails with this error.</summary>
    public PlatformAccount? SignInAs;
    /// <summary>
    /// Makes SignIn return a failed task and leaves Account as it was.
    /// </summary>
    public Exception? SignInError;
    public Exception? InitError;
    /// <summary>When set, the initialisation finishes only when the test completes it.</summary>
    public TaskCompletionSource? PendingInit;
    /// <summary>The code the compliance module reports when a check starts; none reports nothing.</summary>
    public int? ComplianceCode = 500;
    public Action<int, string>? Callback;

    public Task Init(PlatformCoreOptions options, PlatformComplianceOptions compliance)
    {
        // Recorded before the error is thrown, so a failed initialisation still shows in Calls.
        Calls.Add("Init " + options.ClientId + " " + options.Channel + " " + options.Region + " " + compliance.ShowSwitchAccount + " " + compliance.UseAgeRange);
        // Thrown from the call itself, unlike SignInError, which arrives through the returned
        // task.
        if (InitError != null) throw InitError;
        return PendingInit?.Task ?? Task.CompletedTask;
    }

    public Task<PlatformAccount?> GetCurrentAccount()
    {
        Calls.Add("GetCurrentAccount");
        return Task.FromResult(Account);
    }

    public Task<PlatformAccount?> SignIn(string[] scopes)
    {
        Calls.Add("SignIn " + string.Join(",", scopes));
        if (SignInError != null) return Task.FromException<PlatformAccount?>(SignInError);
        // With SignInAs left null the sign-in completes without an error but yields no account,
        // and clears an earlier one.
        Account = SignInAs;
        return Task.FromResult(Account);
    }

    public void RegisterComplianceCallback(Action<int, string> callback)
    {
        Calls.Add("RegisterCompliance");
        Callback = callback;
    }

    public void StartCompliance(string userId)
    {
        Calls.Add("StartCompliance " + userId);
        // The callback runs before StartCompliance returns. Code 500 comes with an empty text,
        // another code with 限制, and a null code or an unregistered callback reports nothing.
        if (ComplianceCode is int code) Callback?.Invoke(code, code == 500 ? "" : "限制");
    }

    public void SetEventUserId(string userId, string properties) => Calls.Add("SetEventUserId " + userId + " " + properties);
}

/// <summary>A scripted ad SDK that records every call and raises its events on request.</summary>
public sealed class FakeAdSdk : IAdMediationSdk
{
    public readonly List<string> Calls = new();
    public bool Ready;

    public event Action<string>? AdLoaded;
    public event Action<string, int, string>? AdLoadFailed;
    public event Action<string>? VideoStarted;
    public event Action<string>? VideoEnded;
    public event Action<string>? VideoPlayFailed;
    public event Action<string>? AdClicked;
    public event Action<string>? Rewarded;
    public event Action<string>? VideoClosed;

    public void SetChannel(string channel) => Calls.Add("SetChannel " + channel);
    public void SetSubChannel(string subChannel) => Calls.Add("SetSubChannel " + subChannel);
    public void SetDebugLog(bool on) => Calls.Add("SetDebugLog " + on);
    public void Init(string appId, string appKey) => Calls.Add("Init " + appId + " " + appKey);
    public void AddAutoLoadPlacement(string placementId) => Calls.Add("AddAutoLoad " + placementId);
    /// <summary>
    /// Leaves no line in Calls, so asking for readiness does not disturb the compared order.
    /// </summary>
    public bool IsReady(string placementId) => Ready;
    public void Show(string placementId) => Calls.Add("Show " + placementId);

    public void Raise(string evt)
    {
        // The same id that the device adapter tests set as Mediation_RAD_ID, so the adapter sees
        // events for its own placement.
        const string p = "rad";
        switch (evt)
        {
            case "loaded": AdLoaded?.Invoke(p); break;
            case "loadFailed": AdLoadFailed?.Invoke(p, 7, "no fill"); break;
            case "started": VideoStarted?.Invoke(p); break;
            case "ended": VideoEnded?.Invoke(p); break;
            case "playFailed": VideoPlayFailed?.Invoke(p); break;
            case "clicked": AdClicked?.Invoke(p); break;
            case "rewarded": Rewarded?.Invoke(p); break;
            case "closed": VideoClosed?.Invoke(p); break;
            // A misspelt event name fails the test instead of quietly raising nothing.
            default: throw new ArgumentException(evt);
        }
    }
}
