/*
 * Makes the order of life-cycle hooks visible to tests. Hooks append their entry before invoking
 * their optional action, so whatever the action sets off is logged after the hook that caused it.
 */
using Engine.Scene;

namespace Engine.Tests.Scene;

/// <summary>Writes "id.Hook" to a shared log for every hook; optional actions run inside hooks.</summary>
public class Probe : Component
{
    private readonly List<string> _log;
    public readonly string Id;
    public Action<Probe>? OnAwake, OnEnabled, OnStarted, OnUpdated;

    /// <summary>
    /// The list is kept by reference. Probes given the same list interleave their entries, which
    /// lets a test compare order across objects.
    /// </summary>
    public Probe(List<string> log, string id) { _log = log; Id = id; }

    protected internal override void Awake() { _log.Add(Id + ".Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() { _log.Add(Id + ".OnEnable"); OnEnabled?.Invoke(this); }
    protected internal override void Start() { _log.Add(Id + ".Start"); OnStarted?.Invoke(this); }
    protected internal override void FixedUpdate() => _log.Add(Id + ".FixedUpdate");
    protected internal override void Update() { _log.Add(Id + ".Update"); OnUpdated?.Invoke(this); }
    protected internal override void LateUpdate() => _log.Add(Id + ".LateUpdate");
    protected internal override void OnDisable() => _log.Add(Id + ".OnDisable");
    protected internal override void OnDestroy() => _log.Add(Id + ".OnDestroy");
    /// <summary>
    /// One hook serves both directions; the flag selects the entry.
    /// </summary>
    protected internal override void OnApplicationPause(bool paused) => _log.Add(Id + (paused ? ".Pause" : ".Resume"));
    protected internal override void OnApplicationQuit() => _log.Add(Id + ".Quit");
}
