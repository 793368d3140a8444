namespace Game;

/// <summary>A row of the table shipCfg: a ship kind at one level (1 to 5).</summary>
public class ShipCfgVo
{
    public Suits ShipSuits;
    public int lv;
    public string name = "";
    public int ShipBasePower;
    public int priceG;
}
