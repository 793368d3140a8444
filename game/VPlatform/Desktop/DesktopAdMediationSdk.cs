using Engine.Scene;

namespace Game;

/// <summary>
/// The desktop's stand-in for the ad-mediation SDK: a registered placement is ready at once, and showing it
/// opens <see cref="AdStandInScreen"/>, a short full-screen stand-in video the player watches to the end
/// (reward) or skips (no reward). It raises the same events as the real SDK.
/// </summary>
public sealed class DesktopAdMediationSdk : IAdMediationSdk
{
    private readonly HashSet<string> _placements = new();
    private AdStandInScreen? _showing;

    public event Action<string>? AdLoaded;
    /// <summary>The stand-in always has a video ready, so loading never fails.</summary>
    public event Action<string, int, string>? AdLoadFailed { add { } remove { } }
    public event Action<string>? VideoStarted;
    public event Action<string>? VideoEnded;
    public event Action<string>? VideoPlayFailed;
    public event Action<string>? AdClicked;
    public event Action<string>? Rewarded;
    public event Action<string>? VideoClosed;

    /// <summary>The screen on show, or none.</summary>
    public AdStandInScreen? Showing => _showing != null && !_showing.IsDestroyed ? _showing : null;

    public void SetChannel(string channel) { }
    public void SetSubChannel(string subChannel) { }
    public void SetDebugLog(bool on) { }
    public void Init(string appId, string appKey) { }

    public void AddAutoLoadPlacement(string placementId)
    {
        if (_placements.Add(placementId)) AdLoaded?.Invoke(placementId);
    }

    public bool IsReady(string placementId) => _placements.Contains(placementId) && Showing == null;

    public void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            VideoPlayFailed?.Invoke(placementId);
            return;
        }
        _showing = AdStandInScreen.Open(placementId, this);
        VideoStarted?.Invoke(placementId);
    }

    // Called by the screen.
    internal void Ended(string placementId)
    {
        VideoEnded?.Invoke(placementId);
        Rewarded?.Invoke(placementId);
    }

    internal void Clicked(string placementId) => AdClicked?.Invoke(placementId);

    internal void Closed(string placementId)
    {
        _showing = null;
        VideoClosed?.Invoke(placementId);
        AdLoaded?.Invoke(placementId); // auto-loading: the next video is ready at once
    }
}
