namespace Engine.Scene;

/// <summary>
/// A node of the scene: name, tag, layer, active flag, a transform and components. Creating one adds it as a
/// root of its world's active scene (or under <c>parent</c>). Activation rules: an object is active in
/// hierarchy when it and all its ancestors are active; becoming so wakes and enables its components at once,
/// parents before children; <see cref="SetActive"/>(false) runs the disable hooks at once.
/// </summary>
public sealed partial class SceneObject
{
    private bool _activeSelf = true;
    private SceneInstance? _scene;
    internal readonly List<Component> ComponentList = new();

    /// <summary>Bumped whenever a component is added or removed, so modules may cache what they look up in the list.</summary>
    internal int ComponentsVersion;
    internal bool Destroyed;
    internal bool Destroying;
    internal bool HierarchyActive;
    internal bool KeptAcrossLoads;

    /// <summary>The object's name (queries match it exactly).</summary>
    public string Name { get; set; }
    /// <summary>The object's tag; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";
    /// <summary>The object's layer number.</summary>
    public int Layer { get; set; }
    /// <summary>Position, rotation, scale and place in the hierarchy.</summary>
    public Transform Transform { get; }
    /// <summary>The world the object lives in.</summary>
    public World World { get; }
    /// <summary>A number unique among the objects and components of the world.</summary>
    public int InstanceId { get; }

    /// <summary>Creates an object in the current world, as a root or under <paramref name="parent"/> (keeping the
    /// new transform's local values). <paramref name="transform"/> lets a UI rectangle replace the plain transform.</summary>
    public SceneObject(string name = "Object", Transform? parent = null, Transform? transform = null)
        : this(parent?.SceneObject.World ?? World.Current, name, parent, transform) { }

    /// <summary>Creates an object in <paramref name="world"/>.</summary>
    public SceneObject(World world, string name, Transform? parent = null, Transform? transform = null)
    {
        World = world;
        Name = name;
        InstanceId = world.NextInstanceId();
        Transform = transform ?? new Transform();
        Transform.SceneObject = this;
        world.AddRoot(this);
        HierarchyActive = true;
        if (parent != null) Transform.SetParent(parent, false);
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;
    /// <summary>True when the object and all its ancestors are active (and it is not destroyed).</summary>
    public bool ActiveInHierarchy => HierarchyActive && !Destroyed;
    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed => Destroyed;
    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>The scene of the object's root; null for objects kept across loads.</summary>
    public SceneInstance? Scene
    {
        get => Root._scene;
        internal set => _scene = value;
    }

    /// <summary>The topmost ancestor (or this object when it is a root).</summary>
    public SceneObject Root
    {
        get
        {
            var root = Transform;
            while (root.Parent != null) root = root.Parent;
            return root.SceneObject;
        }
    }

    /// <summary>Activates or deactivates the object; hooks of the affected components (this object and below)
    /// run at once. Ignored on destroyed objects.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || Destroyed || Destroying) return;
        _activeSelf = value;
        Transform.MarkTreeChanged();
        World.RefreshHierarchy(this);
    }

    /// <summary>Adds a new component of type T; on an active object its Awake and OnEnable run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a new component of the given type (which needs a parameterless constructor).</summary>
    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    /// <summary>Attaches an already-built component instance.</summary>
    public Component AddComponent(Component c)
    {
        if (Destroyed || Destroying) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        if (c.SceneObject != null) throw new InvalidOperationException($"The component is already on object '{c.SceneObject.Name}'.");
        c.SceneObject = this;
        c.InstanceId = World.NextInstanceId();
        ComponentList.Add(c);
        ComponentsVersion++;
        Transform.MarkStructureChanged();
        Transform.MarkTreeChanged();
        World.OnComponentAdded(c);
        return c;
    }

    /// <summary>True when the tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Destroys the object and its children after the late updates of this frame (or once
    /// <paramref name="delay"/> seconds of scaled time have passed).</summary>
    public static void Destroy(SceneObject? obj, float delay = 0) { if (obj != null) obj.World.Destroy(obj, delay); }

    /// <summary>Destroys one component after the late updates of this frame.</summary>
    public static void Destroy(Component? c) { if (c?.SceneObject != null) c.SceneObject.World.Destroy(c); }

    /// <summary>Destroys at once, running disable and destroy hooks now.</summary>
    public static void DestroyImmediate(SceneObject? obj) { if (obj != null) obj.World.DestroyNow(obj); }

    /// <summary>Keeps the object's root across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj) => obj.World.KeepAcrossLoads(obj);

    internal void OnParentChanged(Transform? oldParent) => World.OnParentChanged(this, oldParent);

    /// <inheritdoc />
    public override string ToString() => Name;
}
