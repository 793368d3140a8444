namespace TavrixFrameworkV3;

/// <summary>Something that can fire a skill by its id.</summary>
public interface ISkillTigger
{
    bool CanTigerrSkillId(SkillId id);

    bool UseSkill(SkillId id, IUnitBase? src, IUnitBase? target);
}
