using System.Numerics;
using Engine.Scene;

namespace Engine.Injection;

public sealed partial class Container
{
    /// <summary>
    /// Builds the template at <paramref name="path"/> under <paramref name="parent"/>, fills the [Inject] fields
    /// of every component in it, then wakes it: no component of the tree wakes with an empty field.
    /// </summary>
    public SceneObject Instantiate(string path, Transform? parent = null) => Build(parent, () => Templates.Instantiate(path, parent));

    /// <summary>As <see cref="Instantiate(string, Transform?)"/>, placed at the world <paramref name="position"/>.</summary>
    public SceneObject Instantiate(string path, Vector3 position, Transform? parent = null) =>
        Build(parent, () => Templates.Instantiate(path, position, parent));

    /// <summary>Builds a tree with <paramref name="build"/>, injects it, then wakes it.</summary>
    public SceneObject Build(Transform? parent, Func<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var world = parent?.SceneObject.World ?? World.Current;
        using (world.BatchActivation())
        {
            var root = build();
            InjectHierarchy(root);
            return root;
        }
    }

    /// <summary>Loads <paramref name="scene"/> at once with this container injecting every component before it wakes.</summary>
    public void LoadScene(World world, string scene)
    {
        world.Injector = this;
        world.Scenes.LoadNow(scene);
    }
}
