using Engine.UI;

namespace TavrixFrameworkV3;

public abstract partial class UIIniter
{
    /// <summary>Whether the address's scheme is "ui" and its host is this panel's name, in any letter case.</summary>
    public virtual bool IsMyUrl(string uri)
    {
        var a = UIAddress.Parse(uri);
        return a.Scheme == "ui" && a.Host == GetUriName().ToLowerInvariant();
    }

    /// <summary>
    /// "Open" shows this panel when addressed (after <see cref="OnUriOpen"/> read the parameters) and, with
    /// "isOnlyMe" = "1", hides every other panel that has a canvas group; "Close" makes every such panel visible
    /// again and deactivates the addressed one. Other actions are ignored.
    /// </summary>
    public virtual void ExecByUrl(string uri)
    {
        var a = UIAddress.Parse(uri);
        var action = URIHelper.GetActionFromURI(a.LocalPath);
        var map = URIHelper.GetParmaMap(a.Query);
        var mine = a.Scheme == "ui" && a.Host == GetUriName().ToLowerInvariant();
        var group = GetComponent<CanvasGroup>();
        if (action == "Open")
        {
            if (mine)
            {
                if (group != null) Cansee(group);
                LogUtils.Log(TAG, "ExecUri:" + uri);
                OnUriOpen(map);
                Show(true);
            }
            else if (group != null && map.TryGetValue("isOnlyMe", out var only) && only == "1") SetHide(group);
        }
        else if (action == "Close")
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
