namespace Engine.Rendering;

/// <summary>One colour of a <see cref="Gradient"/> at a time in 0..1 (its alpha is not used: alpha has its own keys).</summary>
public readonly record struct GradientColorKey(Color Color, float Time);
