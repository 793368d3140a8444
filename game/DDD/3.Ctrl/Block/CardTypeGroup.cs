using Engine.Rendering;
using Engine.Scene;

namespace Game;

/// <summary>The face of one block type inside the block template: a picture and, for fish, the level.</summary>
public sealed class CardTypeGroup : Component
{
    public TextLabel? fTxt_lv;
    public SpriteRenderer? fImg_type;
    public CBlock2Type blockType;
    public CardType cardType = CardType.Diamonds;

    /// <summary>Shows the suit's fish of level <paramref name="lv"/>; a face of <see cref="CardType.Other"/> keeps its own picture.</summary>
    public void ShowByLv(int lv)
    {
        if (cardType == CardType.Other) return;
        if (fImg_type != null) fImg_type.Sprite = ResImgLoadHelper.GetSpriteByLvAndType(cardType, lv);
        if (fTxt_lv != null) fTxt_lv.Text = lv == 0 ? "" : BlockNames.Digits(lv);
    }
}
