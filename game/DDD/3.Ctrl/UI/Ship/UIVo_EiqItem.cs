namespace Game;

/// <summary>A gem of the bag: a copy of the gem whose description is its bonus text, with its source and item level.</summary>
public class UIVo_EiqItem : EiqTO
{
    public EiqTO eiqVo = null!;
    public int itemLevel;

    public UIVo_EiqItem() { }

    public UIVo_EiqItem(EiqTO src, int itemLevel) : base(src, src.isHad, src.isEquiped)
    {
        eiqVo = src;
        desc = src.GetDescTxt();
        this.itemLevel = itemLevel;
    }
}
