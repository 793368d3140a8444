namespace TavrixFrameworkV3;

/// <summary>Address patterns of resources.</summary>
public static class ResType
{
    public const string ItemIcon = "itemicon://Res/T/itemIcon/{0}";
}
