using Engine.Scene;

namespace TavrixFrameworkV3;

public abstract partial class UIIniter
{
    /// <summary>
    /// True activates the panel; false sends its close address, so every panel of that name closes. Either way
    /// the change is then announced.
    /// </summary>
    public virtual void Show(bool isShow)
    {
        if (isShow) SceneObject.SetActive(true);
        else
        {
            var bus = EventBus.instance;
            bus?.broadcast(bus.GetNewMsg(Evts.ExecUrl, "UI://" + SceneObject.Name + "/Close"), EventBus.DefaultTopic);
            // A panel no executor knows (made after start-up) would otherwise never hide.
            if (SceneObject.ActiveSelf) SceneObject.SetActive(false);
        }
        OnShowEvt(isShow);
    }

    /// <summary>Announces <see cref="Evts.MsgStr_UI_Show"/> on "GlobalTopic" when the visibility differs from the last announced one.</summary>
    public virtual void OnShowEvt(bool isShow)
    {
        if (lastShow == isShow) return;
        lastShow = isShow;
        LogUtils.Log(TAG, "OnShowEvt:" + SceneObject.Name + " isShow = " + (isShow ? "True" : "False"));
        var bus = EventBus.instance;
        if (bus == null) return;
        var m = bus.GetNewMsg(Evts.MsgStr_UI_Show, SceneObject.Name);
        m.intP1 = isShow ? 1 : 0;
        bus.broadcast(m, EventBus.GlobalTopic);
    }

    /// <summary>Whether the panel's own object is active.</summary>
    public bool IsShow() => SceneObject.ActiveSelf;

    /// <summary>The name addresses find the panel by: its object's name.</summary>
    public virtual string GetUriName() => SceneObject.Name;

    /// <summary>Hides the panel, then runs <see cref="OnClickCloseAction"/> once.</summary>
    public virtual void OnClick_Close()
    {
        Show(false);
        var act = OnClickCloseAction;
        OnClickCloseAction = null;
        act?.Invoke();
    }

    /// <summary>Shows every panel below this one, skipping those that hide themselves at start.</summary>
    public void ShowSonUI()
    {
        var panels = GetComponentsInChildren<UIIniter>(true);
        for (var i = 0; i < panels.Count; i++)
        {
            var p = panels[i];
            if (p == this) continue;
            if (p.hideOnInit)
            {
                LogUtils.LogWarning(TAG, "UIIniter " + p.SceneObject.Name + " has hideOnInit set to true, it will not be shown automatically.");
                continue;
            }
            p.Show(true);
        }
    }

    /// <summary>Instantiates <paramref name="src"/> under <paramref name="parent"/> and returns its panel, wired when asked.</summary>
    public static T? Load<T>(SceneObject src, Transform? parent, bool init) where T : UIIniter
    {
        var copy = Templates.Copy(src, parent);
        var ui = copy.GetComponent<T>();
        if (init) ui?.Init();
        return ui;
    }

    /// <summary>The same from the template at <paramref name="resPath"/>, the copy named <paramref name="name"/>.</summary>
    public static T? Load<T>(string resPath, string name, Transform? parent, bool init) where T : UIIniter
    {
        var copy = Utils.LoadResAndInstantiate(resPath, name, parent);
        var ui = copy.GetComponent<T>();
        if (init) ui?.Init();
        return ui;
    }
}
