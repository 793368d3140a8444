namespace Guide;

/// <summary>What a talk step points at.</summary>
public enum TargetType
{
    _UI = 0,
    _3D = 1,
}
