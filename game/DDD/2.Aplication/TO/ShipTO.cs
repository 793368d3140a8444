namespace Game;

/// <summary>The ship of the world as the screens see it; power is the ship's mana.</summary>
public class ShipTO
{
    public Suits suits;
    public int lv;
    public EiqTO[] eiq = Array.Empty<EiqTO>();
    public string name = "";
    public int power;
}
