namespace TavrixFrameworkV3;

/// <summary>The keys of the guided tours; game code asks for a tour by broadcasting <see cref="Evts.StartGuide"/> with one.</summary>
public static class GuideConst
{
    /// <summary>The sea map, every time it is entered.</summary>
    public const string S1 = "S1";
    /// <summary>The sea map when the highest fish on the board is level 2.</summary>
    public const string S2_1 = "S2-1";
    /// <summary>The HardCore sea map.</summary>
    public const string HC_1 = "HC-1";
    /// <summary>The run editor.</summary>
    public const string S2 = "S2";
    /// <summary>The gem panel.</summary>
    public const string S3 = "S3";
    /// <summary>The fish handbook.</summary>
    public const string S4 = "S4";
    public const string S5 = "S5";
    public const string Test = "Test";
}
