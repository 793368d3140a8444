using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// A last-in, first-out stock of copies of one template, with the copies handed out keyed by instance id.
/// Copies are built from the template registered at <see cref="path"/>.
/// </summary>
public class ObjectPool
{
    public readonly Stack<SceneObject> pool;
    public readonly Dictionary<long, SceneObject> rented;
    public SceneObject? prefab;
    public Transform? parent;
    /// <summary>The resource path of the template the copies are built from.</summary>
    public string? path;

    public ObjectPool()
    {
        pool = new Stack<SceneObject>();
        rented = new Dictionary<long, SceneObject>();
    }

    public ObjectPool(SceneObject prefab, Transform? parent, string path) : this()
    {
        this.prefab = prefab;
        this.parent = parent;
        this.path = path;
    }

    /// <summary>Makes <paramref name="poolSize"/> inactive copies; they wake at their first activation.</summary>
    public void InitPool(int poolSize)
    {
        for (var i = 0; i < poolSize; i++) pool.Push(CreateCopy(false));
    }

    /// <summary>A free copy; when none is left, a new one (kept as the template built it) or null.</summary>
    public SceneObject? GetObject(bool autoCreate)
    {
        SceneObject obj;
        if (pool.Count > 0) obj = pool.Pop();
        else if (autoCreate) obj = CreateCopy(true);
        else return null;
        rented[obj.InstanceId] = obj;
        return obj;
    }

    /// <summary>Takes back a copy handed out by this pool; anything else is ignored.</summary>
    public void ReturnObject(SceneObject obj)
    {
        if (!rented.Remove(obj.InstanceId)) return;
        pool.Push(obj);
    }

    private SceneObject CreateCopy(bool keepActive)
    {
        if (path == null) throw new InvalidOperationException("ObjectPool has no template to copy");
        if (keepActive) return Templates.Instantiate(path, parent);
        var world = parent?.SceneObject.World ?? World.Current;
        using (world.BatchActivation())
        {
            var copy = Templates.Instantiate(path, parent);
            // Switched off before the batch ends, so nothing of the copy wakes yet.
            copy.SetActive(false);
            return copy;
        }
    }
}
