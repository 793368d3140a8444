namespace TavrixFrameworkV3;

/// <summary>What the display offers for HDR output.</summary>
[Flags]
public enum HDRDisplaySupportFlags
{
    None = 0,
    Supported = 1,
    RuntimeSwitchable = 2,
    AutomaticTonemapping = 4,
}
