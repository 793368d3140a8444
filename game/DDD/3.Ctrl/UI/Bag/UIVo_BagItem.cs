namespace Game;

/// <summary>A row of the card list: a copy of one fish card, and the card it was made from.</summary>
public class UIVo_BagItem : FishCardTO
{
    public FishCardTO infoVo;

    public UIVo_BagItem(FishCardTO src)
    {
        infoVo = src;
        id = src.suits + "_" + src.rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        suits = src.suits;
        rank = src.rank;
        count = src.count;
    }
}
