namespace Game;

/// <summary>The piggy bank for the activity screen.</summary>
public class ChuXuTO
{
    public int maxG;
    public int currG;
    public int lv;
    public int GperLv;
}
