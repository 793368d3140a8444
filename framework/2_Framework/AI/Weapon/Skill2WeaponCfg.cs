namespace TavrixFrameworkV3;

/// <summary>The weapons that fire for one skill.</summary>
public class Skill2WeaponCfg
{
    public SkillId skillId;
    public WeaponBase[] weapon = Array.Empty<WeaponBase>();
}
