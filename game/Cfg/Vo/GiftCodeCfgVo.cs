using TavrixFrameworkV3;

namespace Game;

/// <summary>A row of the table innerCDK: a gift code that ships with the game and what it grants once per save.</summary>
public class GiftCodeCfgVo
{
    public string cdk = "";
    public ItemID item;
    public int count;
}
