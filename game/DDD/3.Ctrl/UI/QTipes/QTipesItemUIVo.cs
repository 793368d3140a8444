namespace Game;

/// <summary>A story chain: its name, how many stories it has, and the revealed ones in order.</summary>
public class QTipesItemUIVo
{
    public string title = "";
    public int totleTipeCount;
    public List<QTipesItemListVo> list = new();
}
