using System.Globalization;

namespace Game;

/// <summary>A fish card handed to the screens: the stored card plus the fish type (Soldier for stored cards).</summary>
public class FishCardTO : FishCardVo
{
    public FishType type;

    public FishCardTO() { }

    public FishCardTO(FishCardVo vo)
    {
        id = vo.id;
        suits = vo.suits;
        rank = vo.rank;
        count = vo.count;
    }

    public string key => string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", suits, rank, type);
}
