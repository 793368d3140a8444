namespace TavrixFrameworkV3;

/// <summary>The use of a skill against a target.</summary>
public class AbilityVo_MsgStr_Skill_Use : IAbilityVo
{
    public SkillId skillId;
    public IUnit? target;

    public AbilityVo_MsgStr_Skill_Use() => evt = Evts.MsgStr_Skill_Use;

    // A message of its own, not from the bus's stock: the caller may keep it.
    public override BusMsg ToBusMsg() => new(evt) { dataObj_0 = skillId, dataObj_1 = target };
}
