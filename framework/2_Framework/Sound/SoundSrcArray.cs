using Engine.Audio;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>A set of clips on an object, any one of which plays by its index through the sound manager.</summary>
public class SoundSrcArray : Component
{
    public string SoundSrcName = "";
    public AudioClip?[]? Clip;
    public string groupName = "";
    public float Volume = 1f;

    /// <summary>Whether clip <paramref name="idx"/> exists and is set; <see cref="PlaySound"/> needs it to.</summary>
    public bool HasSound(int idx) => Clip != null && idx >= 0 && idx < Clip.Length && Clip[idx] != null;

    /// <summary>Plays clip <paramref name="idx"/>; the index must lie within <see cref="Clip"/>.</summary>
    public virtual void PlaySound(int idx)
    {
        var mgr = SoundMgr.Instance;
        if (mgr == null || string.IsNullOrEmpty(groupName) || Clip == null) return;
        var clip = Clip[idx];
        if (clip != null) mgr.PlaySound(groupName, clip, SceneObject, Volume);
    }
}
