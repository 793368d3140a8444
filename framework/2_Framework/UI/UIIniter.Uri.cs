using Engine.UI;

namespace TavrixFrameworkV3;

public abstract partial class UIIniter
{
    /// <summary>Whether the address's scheme is "ui" and its host is this panel's name, in any letter case.</summary>
    public virtual bool IsMyUrl(string uri)
    {
        var a = UIAddress.Parse(uri);
        return a.Scheme == "ui" && a.HostIs(GetUriName());
    }

    /// <summary>
    /// "Open" shows this panel when addressed (after <see cref="OnUriOpen"/> read the parameters) and, with
    /// "isOnlyMe" = "1", hides every other panel that has a canvas group; "Close" makes every such panel visible
    /// again and deactivates the addressed one. Other actions are ignored.
    /// </summary>
    public virtual void ExecByUrl(string uri)
    {
        var a = UIAddress.Parse(uri);
        // A bad query fails here for every action, as reading the map would.
        URIHelper.TryGetParam(a.Query, "isOnlyMe", out var only);
        var mine = a.Scheme == "ui" && a.HostIs(GetUriName());
        var group = GetComponent<CanvasGroup>();
        if (URIHelper.IsAction(a.LocalPath, "Open"))
        {
            if (mine)
            {
                if (group != null) Cansee(group);
                LogUtils.Log(TAG, "ExecUri:" + uri);
                OnUriOpen(URIHelper.GetParmaMap(a.Query));
                Show(true);
            }
            else if (group != null && only == "1") SetHide(group);
        }
        else if (URIHelper.IsAction(a.LocalPath, "Close"))
        {
            if (group != null) Cansee(group);
            if (mine) SceneObject.SetActive(false);
        }
    }

    /// <summary>Makes the panel invisible without deactivating it.</summary>
    public virtual void SetHide(CanvasGroup group)
    {
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
    }

    /// <summary>Runs for the addressed panel before it is shown; panels read their parameters here.</summary>
    public virtual void OnUriOpen(Dictionary<string, string> map) { }

    /// <summary>Makes a canvas group fully visible and interactive.</summary>
    public static void Cansee(CanvasGroup group)
    {
        group.Alpha = 1f;
        group.Interactable = true;
        group.BlocksRaycasts = true;
    }
}
