namespace TavrixFrameworkV3;

/// <summary>A row of the local gift-code table: a code and the item it grants once per save.</summary>
public class GiftCodeCfgVo
{
    public string cdk = "";
    public ItemID item;
    public int count;
}
