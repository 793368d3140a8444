namespace App.Scenes;

/// <summary>
/// A scene the app can start by name (--scene NAME). Every non-abstract subclass in this assembly with a
/// parameterless constructor is registered by <see cref="SceneRegistry"/>; adding a file here is enough.
/// </summary>
public abstract class AppScene
{
    /// <summary>The name used on the command line and for scene loading.</summary>
    public abstract string Name { get; }

    /// <summary>Builds the scene's objects; runs each time the scene is loaded.</summary>
    public abstract void Build(SceneContext context);
}
