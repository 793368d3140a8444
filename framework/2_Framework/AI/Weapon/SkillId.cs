/*
 * Skill keys that WeaponGroup compares for equality to choose which weapons fire.
 */
namespace TavrixFrameworkV3;

public enum SkillId
{
    None = 0,
    putong = 100,
    SkillBig_Hedan = 200,
    SkillBig_Zhupao = 201,
    SkillBig_chongzhuang = 202,
}
