using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// The shared life of the localized components: listens on the global topic, and re-applies
/// <see cref="LoadRes"/> at start, when enabled and when the language changes.
/// </summary>
public abstract class LocalizedComponent : Component, IEvtHandle
{
    protected override void Start()
    {
        EventBus.Current.AddEvtListener(this, EventBus.GlobalTopic);
        LoadRes();
    }

    protected override void OnEnable() => LoadRes();

    protected override void OnDestroy() => EventBus.instance?.RemoveEvtListenerAtAllTopic(this, EventBus.GlobalTopic);  // the scene destroys its bus first

    public bool Enable() => Enabled;

    public SceneObject? GetObj() => SceneObject;

    public bool IsMyEvt(Evts evt) => true;

    public void OnEvt(BusMsg msg)
    {
        if (msg.name == Evts.MsgStr_ChangleLanguage) LoadRes();
    }

    /// <summary>Applies the current language; does nothing while there is no localization manager.</summary>
    public abstract void LoadRes();
}
