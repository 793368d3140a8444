namespace Game;

/// <summary>A row of the card screen: the card shown, and the card it was made from.</summary>
public class UIVo_GetCardItem : FishCardTO
{
    public FishCardTO infoVo;

    public UIVo_GetCardItem(FishCardTO src)
    {
        infoVo = src;
        id = src.id;
        suits = src.suits;
        rank = src.rank;
        count = src.count;
    }
}
