using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// The scene's sound manager as the framework sees it: one-shots by sound group, a mute switch and a volume
/// factor. The groups, the per-frame queue and the music stack belong to the sound module built on it.
/// </summary>
public partial class SoundMgr : Component
{
    public const string TAG = "SoundMgr";

    /// <summary>The initialised manager; null until <see cref="Init"/>.</summary>
    public static SoundMgr? Instance { get; protected set; }

    /// <summary>The SoundMgr; throws naming it when none is set.</summary>
    public static SoundMgr Current => Engine.ManagerFront.Require(Instance, "the game scene's sound manager sets it in Init");

    public float maxSoundDistance = 2000f;
    /// <summary>Multiplier of every one-shot volume.</summary>
    public float soundVolume = 1f;
    public AudioListener? ear;
    public Camera? eye;
    public bool mute;

    static SoundMgr() => Engine.Statics.Register(() => Instance = null);

    public virtual void Init(AudioListener? ear, Camera? eye)
    {
        if (Instance != null)
        {
            LogUtils.LogWarning(TAG, "SoundMgr已经初始化过了,请不要重复调用Init");
            return;
        }
        Instance = this;
        this.ear = ear;
        this.eye = eye;
        for (var i = 0; i < soundGroups.Count; i++)
        {
            var g = soundGroups[i];
            g.init(SceneObject);
            soundGroupDict.Add(g.groupName, g);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Queues <paramref name="clip"/> once in the group <paramref name="groupName"/>; never blocks and may drop
    /// the sound. A negative volume (the default) asks for attenuation by the distance to <paramref name="srcObj"/>.
    /// </summary>
    public virtual void PlaySound(string groupName, AudioClip clip, SceneObject? srcObj, float volume = -1f)
    {
        if (mute) return;
        if (!soundGroupDict.TryGetValue(groupName, out var group)) throw new Exception("找不到groupName=" + groupName);
        var earPos = ear != null ? ear.Transform.Position : Vector3.Zero;
        group.Enqueue(clip, srcObj, volume * soundVolume, earPos, maxSoundDistance);
    }

    /// <summary>Loads the clip at <paramref name="path"/> and plays it like the clip form.</summary>
    public void PlaySound(string groupName, string path, SceneObject? srcObj, float volume = -1f)
    {
        var clip = ResDB.Load<AudioClip>(path) ?? throw new Exception("找不到声音资源=" + path);
        PlaySound(groupName, clip, srcObj, volume);
    }
}
