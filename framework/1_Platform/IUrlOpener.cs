namespace TavrixFrameworkV3;

/// <summary>Opens a checked web address in the system browser.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
