namespace Engine.Art;

/// <summary>A signed distance in pixels from a point to a shape's edge, negative inside: the form of a bespoke
/// shape made with <see cref="Sdf.Custom"/>.</summary>
public delegate float ShapeFunction(float x, float y);
