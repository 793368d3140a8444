/*
 * Routes a skill to its weapons: UseSkill checks that a row exists for the id, then FireBySkill
 * aims and fires the usable weapons of each matching row. Init has to run before firing, because
 * it has each weapon build its state machine, and WeaponBase.Fire sends its event only when there
 * is one.
 */
using System.Numerics;

namespace TavrixFrameworkV3;

/// <summary>Fires the weapons listed for a skill, each turned toward the target first.</summary>
public class WeaponGroup : IEvtComponent, ISkillTigger, IUnitComponent
{
    public List<Skill2WeaponCfg> skill2WeaponCfgs = new();
    /// <summary>The unit that fires.</summary>
    public IUnitBase? src;

    public void SetUnit(IUnitBase unit) => src = unit;

    public void Init()
    {
        for (var i = 0; i < skill2WeaponCfgs.Count; i++)
        {
            var ws = skill2WeaponCfgs[i].weapon;
            for (var j = 0; j < ws.Length; j++) ws[j].Init();
        }
    }

    public void FireBySkill(SkillId skillId, IUnitBase? target, bool force)
    {
        // A dead target cancels the whole call, while a null target is allowed and the weapons
        // still fire.
        if (target != null && target.IsDead()) return;
        for (var i = 0; i < skill2WeaponCfgs.Count; i++)
        {
            var row = skill2WeaponCfgs[i];
            // The scan goes on after a match, so several rows may share one skill and all of them
            // fire.
            if (row.skillId != skillId) continue;
            for (var j = 0; j < row.weapon.Length; j++)
            {
                var w = row.weapon[j];
                if (w == null || !w.Enabled || !w.isOnline || !w.SceneObject.ActiveInHierarchy) continue;
                if (target != null && w.CanLoockAt)
                {
                    var d = target.Transform.Position - w.Transform.Position;
                    // A weapon almost on top of its target has no usable direction; the zero
                    // vector makes LookAt keep the current rotation.
                    w.LookAt(d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d));
                }
                else if (src != null)
                {
                    // A weapon with CanLoockAt off also gets here, but LookAt returns early for
                    // it, so this turns just the weapons fired without a target.
                    w.LookAt(src.Transform.Right);
                }
                w.Fire(src, target, force);
            }
        }
    }

    public bool CanTigerrSkillId(SkillId id)
    {
        for (var i = 0; i < skill2WeaponCfgs.Count; i++)
            if (skill2WeaponCfgs[i].skillId == id) return true;
        return false;
    }

    /// <summary>
    /// True means a row exists for the skill, not that a shot was fired: a dead target still gives
    /// true.
    /// </summary>
    public bool UseSkill(SkillId id, IUnitBase? src, IUnitBase? target)
    {
        if (!CanTigerrSkillId(id)) return false;
        FireBySkill(id, target, false);
        return true;
    }

    public bool IsFiring()
    {
        for (var i = 0; i < skill2WeaponCfgs.Count; i++)
        {
            var ws = skill2WeaponCfgs[i].weapon;
            for (var j = 0; j < ws.Length; j++)
                if (ws[j].GetCurrStatue() == WeaponFsmEnumStatus.Shooting) return true;
        }
        return false;
    }
}
