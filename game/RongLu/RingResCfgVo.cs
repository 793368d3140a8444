namespace Game;

/// <summary>The ring result last announced to a field; handed out again with the field's time-out.</summary>
public class RingResCfgVo
{
    public string? id;
    public int type;
    public string? res;
    public string? name;
}
