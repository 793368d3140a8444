using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

public partial class RongLuCtrl
{
    private const string HelpSuffix = "Help";

    public bool IsMyEvt(Evts evt) => true;

    public bool Enable() => IsActiveAndEnabled;

    public SceneObject? GetObj() => SceneObject;

    public void OnEvt(BusMsg msg)
    {
        switch (msg.name)
        {
            case Evts.RingResultChange:
                mRingResCfgVo = msg.dataObj_0 as RingResCfgVo;
                break;
            case Evts.CreateModelInRonglu:
                var vo = (ModelDataVo)msg.dataObj!;
                CreateModel(vo, vo.layer);
                UpDateHeart(vo.itemID, vo.price);
                break;
            case Evts.GoldGet:
                GoldGet += (int)msg.dataObj_0!;
                break;
            case Evts.ClearRongLuModels:
                ClearRongLuModels();
                break;
            case Evts.RongluAddTime:
                AddTime2RongLu((int)msg.dataObj_0!);
                break;
            case Evts.ForceFinish:
            case Evts.RongLuTimeOutImmediatly:
                elapsedTime = ttl;
                break;
        }
    }

    protected override void OnEnable()
    {
        EventBus.instance?.AddEvtListener(this, EventBus.DefaultTopic);  // the field joins only when the bus exists
        if (mHelptipes == null) return;
        var tip = mHelptipes;
        // A field is first enabled while the scene is built, before the login loads the once-records.
        OnceService.Instance?.TryRun(Name + HelpSuffix, () => tip.SetActive(true), 6);
    }

    protected override void OnDisable()
    {
        var bus = EventBus.instance;
        if (bus != null)
        {
            bus.RemoveEvtListenerAtAllTopic(this, EventBus.DefaultTopic);
            bus.RemoveEvtListenerAtAllTopic(this, EventBus.GlobalTopic);
        }
        mHelptipes?.SetActive(false);
    }
}
