using System.Numerics;

namespace Engine.Scene;

/// <summary>
/// Position, rotation and scale of a <see cref="SceneObject"/> relative to its parent. World values are
/// derived and cached until this transform or an ancestor changes.
/// </summary>
public class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    // The world matrix is worked out again when the version it was built at is no longer the version now: a change
    // here or above bumps the version, so a change never walks down the tree to tell the children.
    private int _builtVersion;
    private bool _built;
    // Setting a child's world position reads its parent's inverse, which seldom changes: it is kept until then.
    private int _inverseVersion;
    private bool _inverseBuilt;
    internal readonly List<Transform> ChildList = new();

    /// <summary>The object this transform belongs to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;
    /// <summary>The parent transform; null for a root.</summary>
    public Transform? Parent { get; private set; }
    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => ChildList;
    /// <summary>Number of children.</summary>
    public int ChildCount => ChildList.Count;
    /// <summary>The child at a sibling index.</summary>
    public Transform GetChild(int index) => ChildList[index];
    /// <summary>The name of the owning object.</summary>
    public string Name => SceneObject.Name;

    /// <summary>Bumped whenever this transform or an ancestor changes (cheap change detection).</summary>
    public int Version
    {
        get
        {
            int version = _ownVersion;
            for (var p = Parent; p != null; p = p.Parent) version += p._ownVersion;
            return version;
        }
    }

    // This transform's own changes; a child's version adds its ancestors', so a change is counted once, where
    // it happens, instead of being pushed down the tree. Re-parenting shifts it so the sum never goes back.
    private int _ownVersion;

    private int _treeVersion;

    private int _structureVersion;

    /// <summary>
    /// Bumped whenever an object or a component joins or leaves this transform's subtree, or children below it
    /// change order: what a walk of the subtree's components finds stays the same while it holds.
    /// </summary>
    public int StructureVersion => _structureVersion;

    // On this transform and every ancestor: their subtrees changed too.
    internal void MarkStructureChanged()
    {
        for (var t = this; t != null; t = t.Parent) t._structureVersion++;
    }

    /// <summary>
    /// Bumped whenever anything in this transform's whole tree changes that layout depends on: a pose, a
    /// parent or sibling order, an object's activity, a component's enabling, or a change a component reports
    /// through <see cref="MarkTreeChanged"/>. Read on the root; the UI lays out only trees whose version moved.
    /// </summary>
    public int TreeVersion => Root._treeVersion;

    /// <summary>The topmost ancestor (this transform for a root).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Tells the tree's root that something layout depends on has changed here.</summary>
    public void MarkTreeChanged() => Root._treeVersion++;

    // Setting a value a transform already has changes nothing, so it marks nothing (children and colliders
    // are not worked out again).

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition { get => _localPosition; set { if (value == _localPosition) return; _localPosition = value; MarkDirty(); } }
    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation { get => _localRotation; set { if (value == _localRotation) return; _localRotation = value; MarkDirty(); } }
    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale { get => _localScale; set { if (value == _localScale) return; _localScale = value; MarkDirty(); } }

    /// <summary>Local rotation as Euler angles in degrees (x, y, z); 2D code uses z only.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>Local to world transform (row vectors: local * parent).</summary>
    public Matrix4x4 LocalToWorldMatrix { get { Refresh(); return _localToWorld; } }

    /// <summary>World to local transform.</summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            int version = Refresh();
            if (!_inverseBuilt || _inverseVersion != version)
            {
                Matrix4x4.Invert(_localToWorld, out _worldToLocal);
                _inverseVersion = version;
                _inverseBuilt = true;
            }
            return _worldToLocal;
        }
    }

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>Approximate world scale (product of the scales up the chain).</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>The local x axis in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    /// <summary>The local y axis in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    /// <summary>A world point in local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    /// <summary>A local direction in world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Re-parents this transform. With <paramref name="worldPositionStays"/> the world pose is kept,
    /// otherwise the local values are kept (as when instantiating a template under a parent).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent || SceneObject.Destroyed) return;
        if (parent != null && (parent.SceneObject.Destroyed || parent.SceneObject.Destroying))
            throw new InvalidOperationException($"Cannot parent '{Name}' under destroyed object '{parent.Name}'.");
        if (parent != null && parent.SceneObject.World != SceneObject.World)
            throw new InvalidOperationException($"Cannot parent '{Name}' under '{parent.Name}' of another world.");
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant.");
        Vector3 worldPos = default; Quaternion worldRot = default; Vector3 worldScale = default;
        if (worldPositionStays) { worldPos = Position; worldRot = Rotation; worldScale = LossyScale; }
        var oldParent = Parent;
        int oldVersion = Version;
        oldParent?.MarkTreeChanged();
        oldParent?.RemoveChild(this);
        Parent = parent;
        parent?.ChildList.Add(this);
        _ownVersion = oldVersion - (parent?.Version ?? 0);
        oldParent?.MarkStructureChanged();
        parent?.MarkStructureChanged();
        if (worldPositionStays)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            Rotation = worldRot;
            Position = worldPos;
        }
        MarkDirty();
        SceneObject.OnParentChanged(oldParent);
    }

    // By reference and from the end: pools park and take back their newest copies there, and a search through the
    // default comparer asks every sibling before it.
    internal void RemoveChild(Transform child)
    {
        var list = ChildList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], child)) continue;
            list.RemoveAt(i);
            return;
        }
    }

    /// <summary>Place among the siblings (or among the roots for a root).</summary>
    public int GetSiblingIndex() => Parent?.ChildList.IndexOf(this) ?? SceneObject.World.RootIndexOf(SceneObject);

    /// <summary>Moves to a place among the siblings (clamped); queries and drawing follow this order.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) { SceneObject.World.SetRootIndex(SceneObject, index); return; }
        var list = Parent.ChildList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.MarkStructureChanged();
        MarkTreeChanged();
        OnHierarchyOrderChanged();
    }

    /// <summary>Moves to the last place among the siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    /// <summary>Moves to the first place among the siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by name or slash path ("a/b/c").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current.ChildList) if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in ChildList)
        {
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>True when this is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.Parent) if (p == other) return true;
        return false;
    }

    /// <summary>Called after this transform's own pose or parent changed (not when an ancestor moves); subclasses
    /// (UI rectangles) override.</summary>
    protected virtual void OnTransformChanged() { }

    /// <summary>Takes the local pose (and, for a UI rectangle, its anchors, pivot and size) of <paramref name="source"/>.</summary>
    public virtual void CopyLocalLayout(Transform source)
    {
        LocalPosition = source.LocalPosition;
        LocalRotation = source.LocalRotation;
        LocalScale = source.LocalScale;
    }

    /// <summary>Called when the child order below this transform changed.</summary>
    protected virtual void OnHierarchyOrderChanged() { }

    protected void MarkDirty()
    {
        _ownVersion++;
        OnTransformChanged();
        MarkTreeChanged();
    }

    // Works out the world matrix if this transform or an ancestor changed since it was last built; returns the
    // version it is built at (the same as Version, found on the way up).
    private int Refresh()
    {
        if (_built)
        {
            int version = Version;
            if (version == _builtVersion) return version;
        }
        return Rebuild();
    }

    private int Rebuild()
    {
        var parent = Parent;
        if (parent == null)
        {
            if (_built && _builtVersion == _ownVersion) return _ownVersion;
            _localToWorld = LocalMatrix();
            _builtVersion = _ownVersion;
            _built = true;
            return _ownVersion;
        }
        int version = _ownVersion + parent.Refresh();
        if (_built && _builtVersion == version) return version;
        _localToWorld = LocalMatrix() * parent._localToWorld;
        _builtVersion = version;
        _built = true;
        return version;
    }

    // Most transforms are neither turned nor scaled: their matrix is the translation alone (the same values the
    // full product gives for them).
    private Matrix4x4 LocalMatrix()
    {
        if (_localRotation.IsIdentity && _localScale == Vector3.One) return Matrix4x4.CreateTranslation(_localPosition);
        return Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
