namespace Engine.Scene;

/// <summary>A loaded scene: its name and its place in the registration order.</summary>
public sealed class SceneInstance
{
    /// <summary>The name the scene was registered and loaded under.</summary>
    public string Name { get; }
    /// <summary>Registration order of the scene (-1 for the scene before any load).</summary>
    public int BuildIndex { get; }
    internal SceneInstance(string name, int buildIndex) { Name = name; BuildIndex = buildIndex; }
    /// <inheritdoc />
    public override string ToString() => Name;
}
