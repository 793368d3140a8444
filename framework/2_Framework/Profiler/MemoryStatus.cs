namespace TavrixFrameworkV3;

/// <summary>The memory tier of the device.</summary>
public enum MemoryStatus
{
    MinimumMemory = 0,
    LowMemory = 1,
    MidMemory = 2,
    HighMemory = 3,
}
