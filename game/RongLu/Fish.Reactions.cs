/*
 * Overrides the hooks that the shared collision and damage path calls, so a fish weighs hits by
 * its suit, turns away from obstacles and from hits it survives, and gives its card to the atom
 * when it dies.
 */
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

public partial class Fish
{
    public override int CalculateDamage(int baseDamage, AtomCtrl atom)
    {
        var plus = PlusService.Instance;
        // The bonus goes in before the base step, which may double the result for a critical hit
        // and lifts anything under 1 to 1.
        var d = plus?.AttribPlusTotle != null ? plus.Damage(baseDamage, type) : baseDamage;
        return base.CalculateDamage(d, atom);
    }

    public override void OnObstacleCollision(SceneObject other)
    {
        direction = -direction;
        yDirection = -yDirection;
        speedChangeTimer = 0;
        currentSpeed = 1.5f * speed;
    }

    public override void OnAfterDamage(AtomCtrl atom, int damage) => MsgHelperFunc.FishByHit(this, atom, damage);

    public override void OnAfterDeath(AtomCtrl atom)
    {
        atom?.TakeFish(fishType, type, lv, false);
        MsgHelperFunc.FishDead(this, atom, 0);
    }

    public override void OnSurvival(AtomCtrl atom, int damage)
    {
        direction = -direction;
        yDirection = -yDirection;
        isIdle = isEnteringIdle = isExitingIdle = false;
        idleTimer = 0;
        transitionTimer = 0;
        // Swim eases currentSpeed toward this doubled target until its next speed roll replaces
        // it.
        targetSpeed = 2 * GetCurrentBaseSpeed();
    }
}
