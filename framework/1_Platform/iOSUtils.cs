namespace TavrixFrameworkV3;

/// <summary>Holds nothing: the phone bridge of the other platform needs no calls of its own.</summary>
public class iOSUtils
{
}
