/*
 * Carries one skill's settings as plain data; the text fields may be null.
 */
namespace TavrixFrameworkV3;

/// <summary>A skill's configuration row.</summary>
public class SkillCfgVo
{
    public SkillId skillId;
    public string? name;
    public string? desc;
    public string? resIconPath;
    public int cd;
    public int ItemId;
}
