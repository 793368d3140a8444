namespace TavrixFrameworkV3;

/// <summary>
/// The base of every panel. Here: showing, hiding and the close action that other components set before
/// opening a panel; the panel module adds addresses, atlases and wiring.
/// </summary>
public abstract partial class UIIniter : IEvtComponent
{
    /// <summary>Runs once at the next <see cref="OnClick_Close"/>, then is cleared.</summary>
    public Action? OnClickCloseAction;

    public virtual void Show(bool isShow) => SceneObject.SetActive(isShow);

    /// <summary>Whether the panel's own object is active.</summary>
    public bool IsShow() => SceneObject.ActiveSelf;

    public virtual void OnClick_Close()
    {
        Show(false);
        var act = OnClickCloseAction;
        OnClickCloseAction = null;
        act?.Invoke();
    }
}
