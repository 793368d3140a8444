namespace Game;

/// <summary>A crew member for the screens: level, experience and skill points.</summary>
public class PeopleInfoTO
{
    public string name = "";
    public int lv;
    public int exp;
    public int nextLevel4Exp;
    /// <summary>Equal to the level.</summary>
    public int totleSkillPoint;
    public int usedSkillPoint;
    public UpdateType updateType;
}
