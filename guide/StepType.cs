namespace Guide;

/// <summary>What a tour step shows.</summary>
public enum StepType
{
    talk = 0,
    img = 1,
}
