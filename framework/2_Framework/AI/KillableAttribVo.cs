namespace TavrixFrameworkV3;

public class KillableAttribVo
{
    public int maxHp;
    /// <summary>Carried for the tables; damage does not read it.</summary>
    public int defense;
    /// <summary>Hit points regained per game-clock second.</summary>
    public int hpUpperSercond;
}
