namespace TavrixFrameworkV3;

/// <summary>The performance tier by frame rate.</summary>
public enum ProfileStatus
{
    LowFPS = 0,
    MidFPS = 10,
    HighFPS = 20,
}
