/*
 * Boosts atoms on contact, whether by collision or trigger. HandleAtomAcceleration raises speed
 * and power, applies at most one special effect, then reports the contact and plays the hit
 * animation. The two effects that look for targets share the selector built in Init.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// A booster: an atom passing through it speeds up, gains power and gets the booster's one effect (its hits
/// restored, a turn toward the nearest fish, or an explosion that hurts the fish around).
/// </summary>
public class JiaSuCtrl : IRongLuObjBase, ICollisionHandler2D, ITriggerHandler2D
{
    public float AddSpeedK;
    public int AddPower = 1;
    public bool isFullDamageCount;
    public bool isDir2NearFish;
    public float Dir2NearRang = 10;
    public bool isAOE;
    public float AOERang = 5;
    public bool resetByInitPos;
    public Vector3 initPos;
    public TargetSelector? targetSelector;
    public IUnitBase?[] units = new IUnitBase?[30];

    public override void Init()
    {
        base.Init();
        // With neither container present the selector stays null, and ReDir and AOE then do
        // nothing.
        var units0 = UnitContaner.instance ?? contaner;
        if (units0 != null)
        {
            targetSelector = new TargetSelector(units0, 30, PhysicsLayers.GetMask("G2"));
            targetSelector.SetSrcTransform(Transform);
        }
        units = new IUnitBase?[30];
    }

    public void ResetByInitPos()
    {
        if (resetByInitPos) Transform.Position = initPos;
    }

    public void OnCollisionEnter2D(Collision2D collision) => HandleAtomAcceleration(collision.SceneObject);
    public void OnTriggerEnter2D(Collider2D other) => HandleAtomAcceleration(other.SceneObject);
    public void OnCollisionStay2D(Collision2D collision) { }
    public void OnCollisionExit2D(Collision2D collision) { }
    public void OnTriggerStay2D(Collider2D other) { }
    public void OnTriggerExit2D(Collider2D other) { }

    public void HandleAtomAcceleration(SceneObject target)
    {
        var atom = target.GetComponent<AtomCtrl>();
        if (atom == null || atom.type != AtomType.Damage || !atom.IsLive()) return;
        // The gain is a share of the initial speed, so repeated passes add equal steps: with
        // InitSpeed 10 and AddSpeedK 0.2 each adds 2, up to MaxSpeed.
        atom.speed = Math.Min(atom.MaxSpeed, atom.speed + AddSpeedK * atom.InitSpeed);
        atom.Power = atom.power + AddPower;
        // The first flag set wins, so a booster with several flags still gives one effect.
        if (isFullDamageCount) FullDamageCount(atom);
        else if (isDir2NearFish) ReDir(atom);
        else if (isAOE) AOE(atom);
        MsgHelperFunc.FK_TiggerAtom(atom, this);
        PlayAnimOnHit();
    }

    public void FullDamageCount(AtomCtrl atom) => atom.currentDamageCount = 0;

    public void ReDir(AtomCtrl atom)
    {
        // The search is centred on the booster, but the new heading runs from the atom to the unit
        // found. With no unit in range the atom keeps its way.
        var u = targetSelector?.GetNearUnit(Dir2NearRang);
        if (u == null) return;
        var d = u.Transform.Position - atom.Transform.Position;
        atom.Direct = new Vector2(d.X, d.Y);
    }

    public void AOE(AtomCtrl atom)
    {
        if (targetSelector == null) return;
        var n = targetSelector.GetNearUnit(AOERang, ref units);
        var left = atom.power;
        // The explosion counts as one hit here, however many fish it reaches.
        atom.currentDamageCount += 1;
        for (var i = 0; i < n; i++)
        {
            if (units[i] is not Fish fish) continue;
            // The power is split over all units found, including those that are not fish and take
            // no share. Power 10 over 3 units gives 3 each. Power 2 over 5 gives 0, raised to 1,
            // and the loop stops after two fish because left reaches 0.
            var damage = Math.Max(1, atom.power / n);
            fish.HandDamage(atom, damage);
            left -= damage;
            if (left <= 0) break;
        }
    }
}
