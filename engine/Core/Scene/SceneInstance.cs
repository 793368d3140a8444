namespace Engine.Scene;

/// <summary>A loaded scene: its name and its place in the load order.</summary>
public sealed class SceneInstance
{
    public string Name { get; }
    public int BuildIndex { get; }
    internal SceneInstance(string name, int buildIndex) { Name = name; BuildIndex = buildIndex; }
    public override string ToString() => Name;
}
