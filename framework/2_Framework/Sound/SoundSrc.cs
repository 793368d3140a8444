using Engine.Audio;
using Engine.Randomness;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>A sound placed on an object: plays its clip (or a random one of <see cref="ClipRan"/>) through the sound manager.</summary>
public class SoundSrc : Component
{
    public string SoundSrcName = "";
    public AudioClip? Clip;
    public string groupName = "";
    public float Volume = 1f;
    /// <summary>Play each time the component is enabled again after its start.</summary>
    public bool playImm = true;
    public AudioClip[]? ClipRan;
    public bool inited;

    protected override void Start() => inited = true;

    protected override void OnEnable()
    {
        if (inited && playImm && IsActiveAndEnabled) PlaySound();
    }

    public virtual void PlaySound()
    {
        var mgr = SoundMgr.Instance;
        if (mgr == null || string.IsNullOrEmpty(groupName)) return;
        var clip = Clip;
        if (clip == null)
        {
            if (ClipRan == null || ClipRan.Length == 0) return;
            clip = ClipRan[GameRandom.RangeI(0, ClipRan.Length)];
        }
        if (clip != null) mgr.PlaySound(groupName, clip, SceneObject, Volume);
    }
}
