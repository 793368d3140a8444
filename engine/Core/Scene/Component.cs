using System.Collections;
using Engine.Timing;

namespace Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Hooks run in this order: <see cref="Awake"/> when the
/// object is first active, <see cref="OnEnable"/> on every activation, <see cref="Start"/> before the first
/// update, then every frame <see cref="FixedUpdate"/> (per fixed step), <see cref="Update"/> and
/// <see cref="LateUpdate"/>; <see cref="OnDisable"/> on deactivation and <see cref="OnDestroy"/> once at the end.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Destroyed;
    internal int UpdateSlot = -1;

    /// <summary>The object this component lives on.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The clock of the running host.</summary>
    public IClock Clock => Time.Clock;

    /// <summary>Whether this component wants its hooks; the object must also be active in hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject?.World.RefreshEnabled(this);
        }
    }

    /// <summary>True when enabled and the owning object is active in hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && SceneObject != null && SceneObject.ActiveInHierarchy;

    /// <summary>True once destroyed (or its object destroyed).</summary>
    public bool IsDestroyed => Destroyed;

    public string Name => SceneObject.Name;

    /// <summary>Runs once, the first time the object is active in hierarchy.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Runs each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Runs once, before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start() { }
    /// <summary>Runs every frame while active and enabled.</summary>
    protected internal virtual void Update() { }
    /// <summary>Runs every frame after updates, routines and tweens.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Runs once per fixed step (0.02 s of scaled time) before the physics step.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Runs when the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Runs once when the component or its object is destroyed (only if it had awoken).</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>Runs when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>Runs once when the application quits.</summary>
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component; it stops when the component is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => SceneObject.World.Routines.Start(this, routine);

    /// <summary>Stops a routine started by this component.</summary>
    public void StopRoutine(Routine? routine) { if (routine != null) SceneObject.World.Routines.Stop(routine); }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => SceneObject?.World.Routines.StopAll(this);
}
