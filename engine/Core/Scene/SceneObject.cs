namespace Engine.Scene;

/// <summary>
/// A node of the scene: name, tag, layer, active flag, a transform and components. Creating one adds it as a
/// root of the current world's active scene (or under <c>parent</c>).
/// </summary>
public sealed class SceneObject
{
    private bool _activeSelf = true;
    internal readonly List<Component> ComponentList = new();
    internal bool Destroyed;
    internal bool HierarchyActive;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public World World { get; }

    /// <summary>The scene this root (or its root) belongs to; null for the object kept across loads.</summary>
    public SceneInstance? Scene { get; internal set; }

    public SceneObject(string name = "Object", Transform? parent = null, Transform? transform = null)
        : this(World.Current, name, parent, transform) { }

    public SceneObject(World world, string name, Transform? parent = null, Transform? transform = null)
    {
        World = world;
        Name = name;
        Transform = transform ?? new Transform();
        Transform.SceneObject = this;
        world.AddRoot(this);
        HierarchyActive = true;
        if (parent != null) Transform.SetParent(parent, false);
    }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => HierarchyActive && !Destroyed;
    public bool IsDestroyed => Destroyed;
    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>Activates or deactivates the object; hooks of the affected components run at once.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || Destroyed) return;
        _activeSelf = value;
        World.RefreshHierarchy(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    /// <summary>Attaches an already-built component instance.</summary>
    public Component AddComponent(Component c)
    {
        if (Destroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        c.SceneObject = this;
        ComponentList.Add(c);
        World.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < ComponentList.Count; i++)
            if (ComponentList[i] is T t && !ComponentList[i].Destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in ComponentList) if (type.IsInstanceOfType(c) && !c.Destroyed) return c;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in ComponentList) if (c is T t && !c.Destroyed) into.Add(t);
    }

    public List<T> GetComponents<T>() where T : class { var l = new List<T>(); GetComponents(l); return l; }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>First component of type T on this object or below, depth first, parents first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>All components of type T on this object and below, depth first, parents first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.ChildList) child.SceneObject.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Destroys the object and its children at the end of the frame (or after <paramref name="delay"/> seconds).</summary>
    public static void Destroy(SceneObject? obj, float delay = 0) { if (obj != null) obj.World.Destroy(obj, delay); }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? c) { if (c != null) c.SceneObject.World.Destroy(c); }

    /// <summary>Destroys at once, running disable and destroy hooks now.</summary>
    public static void DestroyImmediate(SceneObject? obj) { if (obj != null) obj.World.DestroyNow(obj); }

    /// <summary>Keeps the object (a root) across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj) => obj.World.KeepAcrossLoads(obj);

    internal void OnParentChanged(Transform? oldParent) => World.OnParentChanged(this, oldParent);

    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;

    public override string ToString() => Name;
}
