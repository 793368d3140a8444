using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// Hands every <see cref="Evts.ExecUrl"/> address to each addressable component of the scene, collected once at
/// its start. An address that does not parse, or that names no panel, is logged and reaches nobody; an exception
/// in one panel is logged and the address still reaches the panels behind it.
/// </summary>
public class URIExecor : Component, IEvtHandle
{
    public const string TAG = "URIExecor";

    public readonly List<IURIable> uRIables = new();

    protected override void Start()
    {
        EventBus.Current.AddEvtListener(this, EventBus.DefaultTopic);
        uRIables.Clear();
        SceneObject.World.FindAll(uRIables, true);
    }

    protected override void OnDestroy() => EventBus.instance?.RemoveEvtListenerAtAllTopic(this, EventBus.DefaultTopic);  // the scene destroys its bus first

    public bool Enable() => IsActiveAndEnabled;

    public SceneObject? GetObj() => SceneObject;

    public bool IsMyEvt(Evts evt) => true;

    public void OnEvt(BusMsg msg)
    {
        if (msg.name != Evts.ExecUrl) return;
        var uri = msg.dataStr;
        if (!IsDeliverable(uri)) return;
        var n = uRIables.Count;
        for (var i = 0; i < n && i < uRIables.Count; i++)
        {
            try
            {
                uRIables[i].ExecByUrl(uri!);
            }
            catch (Exception e)
            {
                LogUtils.LogError(TAG, "ExecByUrl failed for " + uri + ": " + e.Message);
                LogUtils.LogException(TAG, e);
            }
        }
    }

    private bool IsDeliverable(string? uri)
    {
        try
        {
            var address = UIAddress.Parse(uri);
            URIHelper.GetParmaMap(address.Query);
        }
        catch (Exception e)
        {
            LogUtils.LogError(TAG, "Bad UI address " + uri + ": " + e.Message);
            return false;
        }
        for (var i = 0; i < uRIables.Count; i++)
        {
            try
            {
                if (uRIables[i].IsMyUrl(uri!)) return true;
            }
            catch (Exception e)
            {
                LogUtils.LogException(TAG, e);
            }
        }
        // Closing a panel that is not there is harmless (panels made later close themselves); opening one is a missing screen.
        if (URIHelper.GetActionFromURI(UIAddress.Parse(uri).LocalPath) == "Close") LogUtils.LogWarning(TAG, "No panel for UI address " + uri);
        else LogUtils.LogError(TAG, "No panel for UI address " + uri);
        return false;
    }
}
