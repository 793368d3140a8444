using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>A scene component that is a member of the "default" topic while it is enabled.</summary>
public class IEvtComponent : Component, IEvtHandle
{
    public bool handerEnable;

    public virtual bool IsMyEvt(Evts evt) => true;

    public virtual void OnEvt(BusMsg msg) { }

    public bool Enable() => handerEnable;

    public SceneObject? GetObj() => SceneObject;

    // Subclasses that override the enable or disable hook call the base so membership stays right.
    protected override void OnEnable()
    {
        var bus = EventBus.instance;
        if (bus == null) return;
        bus.AddEvtListener(this, EventBus.DefaultTopic);
        handerEnable = true;
    }

    protected override void OnDisable()
    {
        handerEnable = false;
        EventBus.instance?.RemoveEvtListenerAtAllTopic(this, EventBus.DefaultTopic);  // leaves only when a bus exists
    }

    // Sealed: a subclass must not be able to skip leaving the topic on destroy.
    protected sealed override void OnDestroy()
    {
        EventBus.instance?.RemoveEvtListenerAtAllTopic(this, EventBus.DefaultTopic);  // leaves only when a bus exists
    }
}
