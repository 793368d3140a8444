using System.Numerics;
using Engine.Injection;
using Engine.Physics;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The receiver: an atom that touches it hands in its cards and loot and disappears.</summary>
public class JieShouCtrl : IRongLuObjBase, IEvtHandle, ICollisionHandler2D
{
    [Inject] public RongLuGroupMgr mRongLuGroupMgr = null!;
    /// <summary>Never read by the receiver, so it is not injected.</summary>
    public GlobalSerivce? mGlobalSerivce;
    [Inject] public ShipCapacityService shipStoryService = null!;
    public Vector3 startPos;
    public Quaternion startRot = Quaternion.Identity;
    public int DiamondHitCount = 1;

    public override void Init()
    {
        base.Init();
        var cap = shipStoryService?.GetShipCapacity();
        CanDrag = RunCanDrag = cap != null && cap.receiveDrag;
    }

    public override void Run(bool run) => RoungLuRuning = run;

    protected override void Awake()
    {
        base.Awake();
        startPos = Transform.Position;
        startRot = Transform.Rotation;
    }

    public void ResetPos()
    {
        Transform.Position = startPos;
        Transform.Rotation = startRot;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var atom = collision.SceneObject.GetComponent<AtomCtrl>();
        // An atom already on its way out has handed in, or lost its catch to a merge.
        if (atom == null || atom.type != AtomType.Damage || !atom.IsLive()) return;
        Report(atom);
        atom.Power = 0;
        atom.Dead(0);
        PlayAnimOnHit();
        if (atom.GetViewType() == AtomViewType.DiamondGet) MsgHelperFunc.Atom_ItemGetedByJieshou(ItemID.Heart, DiamondHitCount, this);
    }

    public void OnCollisionStay2D(Collision2D collision) { }

    public void OnCollisionExit2D(Collision2D collision) { }

    private void Report(AtomCtrl atom)
    {
        MsgHelperFunc.Broadcast_FishGetedByJieshou(this, atom, atom.FishTakes);
        MsgHelperFunc.Broadcast_TreasureLootGetedByJieshou(this, atom, atom.TreasureTakes);
    }

    public bool IsMyEvt(Evts evt) => true;

    public bool Enable() => true;

    public SceneObject? GetObj() => SceneObject;

    public void OnEvt(BusMsg msg)
    {
        switch (msg.name)
        {
            case Evts.EditorStart:
            case Evts.ClearRongLuModels:
                ResetPos();
                break;
            case Evts.RemoteReceive:
                // With several receivers on a field, the first one reports a remote take; the others leave it.
                if (msg.dataObj_0 is AtomCtrl atom && !atom.remoteReported)
                {
                    atom.remoteReported = true;
                    Report(atom);
                }
                break;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventBus.Current.AddEvtListener(this, EventBus.DefaultTopic);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        var bus = EventBus.instance;
        if (bus == null) return;
        bus.RemoveEvtListenerAtAllTopic(this, EventBus.DefaultTopic);
        bus.RemoveEvtListenerAtAllTopic(this, EventBus.GlobalTopic);
        DiamondHitCount = 1;
    }
}
