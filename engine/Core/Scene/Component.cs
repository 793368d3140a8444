using System.Collections;
using Engine.Timing;

namespace Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Hooks run in this order: <see cref="Awake"/> the first
/// time the object is active in hierarchy, <see cref="OnEnable"/> on every activation, <see cref="Start"/> before
/// the first fixed update or update, then every frame <see cref="FixedUpdate"/> (per fixed step),
/// <see cref="Update"/> and <see cref="LateUpdate"/>; <see cref="OnDisable"/> on deactivation and
/// <see cref="OnDestroy"/> once at the end. An exception in a hook is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool StartQueued;
    internal bool Destroyed;
    internal int UpdateSlot = -1;
    internal int FixedSlot = -1, FrameSlot = -1, LateSlot = -1;
    internal int RoutineCount;
    /// <summary>Which frame hooks the class overrides (see HookList.HooksOf); -1 until first enabled.</summary>
    internal int HookBits = -1;

    private SceneObject _sceneObject = null!;
    private Transform? _transform;

    /// <summary>The object this component lives on.</summary>
    public SceneObject SceneObject
    {
        get => _sceneObject;
        internal set
        {
            _sceneObject = value;
            _transform = value.Transform;
        }
    }

    /// <summary>A number unique among the objects and components of the world, given when the component is added.</summary>
    public int InstanceId { get; internal set; }

    /// <summary>The transform of the owning object (kept here: physics and units read it for every component at
    /// every step, and an object's transform never changes).</summary>
    public Transform Transform => _transform ?? SceneObject.Transform;

    /// <summary>The clock of the running host.</summary>
    public IClock Clock => SceneObject?.World.Clock ?? Time.Clock;

    /// <summary>Whether this component wants its hooks; the object must also be active in hierarchy.
    /// Disabling runs <see cref="OnDisable"/> at once; the component's routines keep running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject?.Transform.MarkTreeChanged();
            if (!Destroyed) SceneObject?.World.RefreshEnabled(this);
        }
    }

    /// <summary>True when enabled and the owning object is active in hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && SceneObject != null && SceneObject.ActiveInHierarchy;

    /// <summary>True once destroyed (or its object destroyed).</summary>
    public bool IsDestroyed => Destroyed;

    /// <summary>The name of the owning object.</summary>
    public string Name => SceneObject.Name;

    /// <summary>The tag of the owning object.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>Runs once, the first time the object is active in hierarchy (even when this component is disabled).</summary>
    protected internal virtual void Awake() { }
    /// <summary>Runs each time the component becomes active and enabled, right after <see cref="Awake"/> the first time.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Runs once, before the first <see cref="FixedUpdate"/> or <see cref="Update"/>.</summary>
    protected internal virtual void Start() { }
    /// <summary>Runs every frame while active and enabled, after the fixed steps.</summary>
    /// <summary>Tells the UI that something its layout reads has changed on this component (a text, a size).</summary>
    protected void MarkLayoutChanged() => SceneObject?.Transform.MarkTreeChanged();

    protected internal virtual void Update() { }
    /// <summary>Runs every frame after updates, routines and tweens.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Runs once per fixed step (0.02 s of scaled time) before the physics step.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Runs when the component stops being active and enabled (disabled, object deactivated or destroyed).</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Runs once when the component or its object is destroyed (only if it had awoken).</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>Runs when the application is paused (true) or resumed (false); sent to active, enabled components.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>Runs once when the application quits; sent to active, enabled components.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>First component of type T on the owning object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    /// <summary>First component of type T on the owning object or below, depth first, parents first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    /// <summary>All components of type T on the owning object and below, depth first, parents first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    /// <summary>First component of type T on the owning object or an ancestor, nearest first, whatever their activity.</summary>
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component. It runs at once up to its first yield, and stops when
    /// the object becomes inactive or the component is destroyed (disabling the component alone does not stop it).</summary>
    public Routine StartRoutine(IEnumerator routine) => SceneObject.World.Routines.Start(this, routine);

    /// <summary>Stops a routine started by this component.</summary>
    public void StopRoutine(Routine? routine) { if (routine != null) SceneObject.World.Routines.Stop(routine); }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => SceneObject?.World.Routines.StopAll(this);

    /// <inheritdoc />
    public override string ToString() => SceneObject == null ? GetType().Name : $"{SceneObject.Name} ({GetType().Name})";
}
