using Engine.Audio;

namespace TavrixFrameworkV3;

public partial class SoundMgr
{
    /// <summary>Sets <see cref="mute"/> and mutes or unmutes every active audio source of the scene (the music's too).</summary>
    public virtual void Mute(bool isMute)
    {
        mute = isMute;
        var sources = SceneObject.World.FindAll<AudioSource>();
        for (var i = 0; i < sources.Count; i++) sources[i].Mute = isMute;
    }
}
