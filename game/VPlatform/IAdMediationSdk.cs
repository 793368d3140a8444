namespace Game;

/// <summary>
/// The ad-mediation SDK as the device adapter drives it: set-up, and its auto-loading rewarded-video module
/// with its eight events (each gives the placement id). Events must be raised on the main thread.
/// </summary>
public interface IAdMediationSdk
{
    void SetChannel(string channel);
    void SetSubChannel(string subChannel);
    void SetDebugLog(bool on);
    void Init(string appId, string appKey);

    /// <summary>Registers a placement for auto-loading.</summary>
    void AddAutoLoadPlacement(string placementId);

    /// <summary>Whether a video of the placement is ready to show.</summary>
    bool IsReady(string placementId);

    /// <summary>Shows the ready video of the placement.</summary>
    void Show(string placementId);

    event Action<string>? AdLoaded;
    /// <summary>Loading failed: placement, error code, error message.</summary>
    event Action<string, int, string>? AdLoadFailed;
    event Action<string>? VideoStarted;
    event Action<string>? VideoEnded;
    event Action<string>? VideoPlayFailed;
    event Action<string>? AdClicked;
    event Action<string>? Rewarded;
    event Action<string>? VideoClosed;
}
