namespace TavrixFrameworkV3;

/// <summary>
/// A tap-here hint shown at most once per player save; one of <see cref="evt2Hide"/> hides it and shows the next
/// hint of its chain. It stays on the bus once shown, so a repeated message only re-tries the next hint.
/// </summary>
public class TapHere : IEvtComponent
{
    public Evts[]? evt2Hide;
    public TapHere? nextOne;
    private Action? _activate;

    public void Show() => OnceService.Current.TryRun("TapHere_" + GetName(), _activate ??= () => SceneObject.SetActive(true), 1);

    public void Hide() => SceneObject.SetActive(false);

    public void Try2Next() => nextOne?.Show();

    /// <summary>The name of the hint's parent object (its own when it has no parent).</summary>
    public string GetName() => Transform.Parent?.SceneObject.Name ?? SceneObject.Name;

    public override void OnEvt(BusMsg msg)
    {
        if (evt2Hide == null || Array.IndexOf(evt2Hide, msg.name) < 0) return;
        Hide();
        Try2Next();
    }

    // Stays subscribed while hidden.
    protected override void OnDisable() { }
}
