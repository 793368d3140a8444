/*
 * Creates the launcher's atoms and listens for the event that all fish are done.
 * AutoCreateAtomByTime, called from Update, takes an atom from the unit container, resets it, and
 * then gives it direction, strength and look. The atom's own physics step later turns direction
 * and speed into velocity. The event sets isFishAllDone, which changes the look of later shots
 * until the launcher is enabled again.
 */
using System.Numerics;
using TavrixFrameworkV3;

namespace Game;

public partial class FaSheCtrl
{
    public override void Init() => base.Init();

    /// <summary>Fires one atom when more than <paramref name="interval"/> seconds of game time have passed since the last.</summary>
    public void AutoCreateAtomByTime(Vector3 v, float interval)
    {
        if (!RoungLuRuning || src == null) return;
        var now = (float)Clock.Time;
        // The time must exceed the interval, not just reach it; an interval of zero or less allows
        // a shot on each call where game time has advanced.
        if (!(now - lastCreateTime > interval)) return;
        // With the crosshair on the launcher there is no way to fire: the atom would never leave.
        if (new Vector2(v.X, v.Y).LengthSquared() <= 1e-10f) return;
        var contaner = UnitContaner.instance ?? throw new InvalidOperationException("no UnitContaner for the atoms");
        var parent = mRongLuCtrl != null ? mRongLuCtrl.Transform : Transform.Parent;
        var atom = (AtomCtrl)contaner.GetNewUnit(src.Name, UnitForce.G1, parent, Transform.Position);
        atom.Transform.Position = Transform.Position;
        var plus = attribPlusInfo ?? new AttribPlusInfo();
        atom.plusInfo = attribPlusInfo;
        // Comes before the values below, because Reset puts the speed back to InitSpeed and stops
        // the body.
        atom.Reset();
        atom.Direct = new Vector2(v.X, v.Y);
        // The cap first, so that a pooled atom's first shot is as strong as its later ones.
        atom.MaxPower = fishingService.GetEditorResCount(ItemID.Update_MlMaxLv) + (int)GameCfgVo.MaxPowerAtom;
        // The Power setter clamps to MaxPower and refreshes the label, so a sum of 12 under a cap
        // of 10 stores 10.
        atom.Power = plus.damage_All + GameCfgVo.BaseAtomDamage;
        atom.maxDamageCount = plus.damageCount + GameCfgVo.BaseMaxDamageCountAtom;
        atom.critRate = GameCfgVo.BaseCritRateAtom + plus.critRate;
        atom.speed = Math.Min(atom.MaxSpeed, GameCfgVo.InitAtomSpeed);
        lastCreateTime = now;
        var cap = shipStoryService.GetShipCapacity();
        // Without a ship capacity the atom keeps whatever collisionType and autoDisappear it
        // already has.
        if (cap != null)
        {
            atom.collisionType = cap.collisionType;
            atom.autoDisappear = cap.atouDisappear;
        }
        // Forced, because an elite or boss look left on the atom would refuse an ordinary change.
        atom.SetView(isFishAllDone ? AtomViewType.DiamondGet : AtomViewType.Damage, true);
        MsgHelperFunc.Atom_Fashe(atom, this);
    }

    public bool IsMyEvt(Evts evt) => evt is Evts.OnRayHited or Evts.OnRayHitOff or Evts.FishAllDone;

    public bool Enable() => SceneObject.ActiveInHierarchy;

    public Engine.Scene.SceneObject? GetObj() => SceneObject;

    public void OnEvt(BusMsg msg)
    {
        // The two ray events pass IsMyEvt as well but have no effect here.
        if (msg.name == Evts.FishAllDone) isFishAllDone = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventBus.Current.AddEvtListener(this, EventBus.DefaultTopic);
        isFishAllDone = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Reads instance and tolerates null, so disabling the launcher without a bus simply skips
        // the removal.
        var bus = EventBus.instance;
        if (bus == null) return;
        bus.RemoveEvtListenerAtAllTopic(this, EventBus.DefaultTopic);
        bus.RemoveEvtListenerAtAllTopic(this, EventBus.GlobalTopic);
    }
}
