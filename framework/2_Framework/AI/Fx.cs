using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// A pooled visual effect: lives <see cref="ttl"/> seconds of game-clock time from its activation, may follow
/// a transform, and deactivates itself at its end; the unit container then returns it to its pool. Its trail
/// and particle systems start afresh each time it is shown and are emptied when it is hidden.
/// </summary>
public class Fx : Component, IClearViewable, ITeamForce
{
    public bool mixFilled;
    public string? objName;
    public TrailRenderer? trail;
    /// <summary>Set in the template, or collected from the effect and its children (inactive ones too) at set-up.</summary>
    public ParticleSystem[]? particleSystems;
    public float ttl = 1f;
    /// <summary>Game-clock time at which the effect ends.</summary>
    public float et;
    public AudioMixerGroup? mixerGroup;
    public AudioSource[]? audioSources;
    public bool isInit;
    public Transform? followTarget;
    public Transform[]? son;
    /// <summary>Drawing order for the effect's particle renderers.</summary>
    public int OrderLayer = 30;
    public ITeamForce[]? teamForces;

    protected override void Awake()
    {
        if (isInit) return;
        FillSoundMix();
        trail ??= GetComponent<TrailRenderer>();
        if (particleSystems == null || particleSystems.Length == 0)
            particleSystems = SceneObject.GetComponentsInChildren<ParticleSystem>(true).ToArray();
        isInit = true;
        var all = new List<Transform>();
        CollectTransforms(Transform, all);
        son = all.ToArray();
        Utils.SetOrderLayer4ParticleSystem(particleSystems, OrderLayer);
    }

    /// <summary>Routes every sound of the effect to its mixer group, once.</summary>
    public void FillSoundMix()
    {
        if (mixFilled) return;
        if (mixerGroup != null && (audioSources == null || audioSources.Length == 0))
            audioSources = SceneObject.GetComponentsInChildren<AudioSource>(true).ToArray();
        if (mixerGroup == null && audioSources != null && audioSources.Length > 0)
            throw new InvalidOperationException("No AudioMixerGroup found for " + objName);
        if (mixerGroup != null)
            for (var i = 0; i < audioSources!.Length; i++) audioSources[i].OutputAudioMixerGroup = mixerGroup;
        mixFilled = true;
    }

    protected override void OnEnable()
    {
        Restart();
        et = WarTimer.Now() + ttl;
    }

    protected override void OnDisable()
    {
        ClearAll();
        followTarget = null;
    }

    protected override void Update()
    {
        if (WarTimer.Now() > et) SceneObject.SetActive(false);
        if (followTarget == null) return;
        Transform.Position = followTarget.Position;
        if (!followTarget.SceneObject.ActiveInHierarchy) Dead();
    }

    public void SetTTL(int seconds)
    {
        ttl = seconds;
        et = WarTimer.Now() + seconds;
    }

    /// <summary>Ends the effect on its next frame once the clock has moved.</summary>
    public void Dead() => et = WarTimer.Now();

    public void SetFollow(Transform? target) => followTarget = target;

    /// <summary>True once the effect's object is inactive: the container then takes it back.</summary>
    public bool IsDone() => !SceneObject.ActiveSelf;

    public bool IsDead() => WarTimer.Now() > et || !SceneObject.ActiveInHierarchy;

    /// <summary>The trail emptied and emitting, every particle system cleared and playing; the end time is kept.</summary>
    public virtual void RestartView() => Restart();

    /// <summary>The trail emptied and hidden, every particle system stopped and cleared; the end time is kept.</summary>
    public virtual void ClearView() => ClearAll();

    private void Restart()
    {
        ClearUtils.Reset(trail);
        ClearUtils.Reset(particleSystems);
    }

    private void ClearAll()
    {
        ClearUtils.Clear(trail);
        ClearUtils.Clear(particleSystems);
    }

    public virtual void SetForce(UnitForce force)
    {
        teamForces ??= SceneObject.GetComponentsInChildren<ITeamForce>(true).ToArray();
        for (var i = 0; i < teamForces.Length; i++)
            if (!ReferenceEquals(teamForces[i], this)) teamForces[i].SetForce(force);
    }

    private static void CollectTransforms(Transform t, List<Transform> into)
    {
        into.Add(t);
        for (var i = 0; i < t.ChildCount; i++) CollectTransforms(t.GetChild(i), into);
    }
}
