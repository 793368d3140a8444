using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// The manager base: joins both topics when it starts and never leaves; while disabled or inactive its
/// <see cref="Enable"/> is false, so delivery passes it by.
/// </summary>
public abstract class IMgr : Component, IEvtHandle, Initable
{
    public virtual bool IsMyEvt(Evts evt) => true;

    public bool Enable() => IsActiveAndEnabled;

    public SceneObject? GetObj() => SceneObject;

    protected override void Start()
    {
        // A manager that starts before the bus exists is a broken scene set-up.
        var bus = EventBus.instance ?? throw new NullReferenceException("EventBus.instance is null");
        bus.AddEvtListener(this, EventBus.DefaultTopic);
        bus.AddEvtListener(this, EventBus.GlobalTopic);
    }

    public virtual void OnEvt(BusMsg msg) { }

    public abstract void Init();
}
