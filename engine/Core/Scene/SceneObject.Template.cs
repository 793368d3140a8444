namespace Engine.Scene;

public sealed partial class SceneObject
{
    /// <summary>The template path this object was built from, or null; <see cref="Templates.Copy"/> needs it.</summary>
    public string? TemplatePath { get; internal set; }
}
