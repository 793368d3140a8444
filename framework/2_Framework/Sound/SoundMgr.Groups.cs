/*
 * Plays one-shot sounds through named groups, each pairing a task slot with the audio source of
 * the same index. Enqueue fills the next slot during a frame; Update plays the filled slots and
 * rewinds the group's index for the next round. Requests that find no slot left are dropped, not
 * delayed. Clear stops the sources, empties the groups and gives up the shared Instance.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Scene;

namespace TavrixFrameworkV3;

public partial class SoundMgr
{
    public AudioMixerGroup? mAMG_Music;
    public AudioMixerGroup? mAMG_Sound;
    public AudioMixer? mAMSettings;
    public const float DefVolume = 80f;
    /// <summary>The sound groups, in play order; set up before <see cref="Init"/>.</summary>
    public readonly List<SoundGroup> soundGroups = new();
    public readonly Dictionary<string, SoundGroup> soundGroupDict = new();

    /// <summary>A named set of sources; at most <see cref="maxSounds"/> one-shots start per frame, first come first served.</summary>
    public class SoundGroup
    {
        public string groupName;
        public int maxSounds;
        public readonly List<AudioSource> audioSources = new();
        public readonly List<AudioTask> taskList = new();
        public int nextAudioTaskIdx;

        public SoundGroup(string groupName, int maxSounds)
        {
            this.groupName = groupName;
            this.maxSounds = maxSounds;
        }

        /// <summary>
        /// Creates the slots, so requests made earlier are dropped. Call it once per group: a
        /// second call would add another full set and raise the limit.
        /// </summary>
        public void init(SceneObject host)
        {
            for (var i = 0; i < maxSounds; i++)
            {
                var src = host.AddComponent<AudioSource>();
                src.SpatialBlend = 0f;
                audioSources.Add(src);
                taskList.Add(new AudioTask());
            }
        }

        internal void Enqueue(AudioClip clip, SceneObject? srcObj, float volume, Vector3 earPos, float maxDistance)
        {
            // A silent request takes no slot. A negative volume passes, since it asks for the
            // distance fall-off in AudioTask.Scale.
            if (volume == 0f || nextAudioTaskIdx >= taskList.Count) return;
            var t = taskList[nextAudioTaskIdx++];
            t.Clip = clip;
            t.srcObj = srcObj;
            t.Volume = volume;
            t.earPos = earPos;
            t.maxSoundDistance = maxDistance;
            t.Ready2Play = true;
        }
    }

    public class AudioTask
    {
        public AudioClip? Clip;
        public float Volume = 1f;
        public bool Ready2Play;
        public Vector3 earPos;
        public SceneObject? srcObj;
        public float maxSoundDistance;

        /// <summary>The given volume, or for a negative one the fall-off with distance (silent beyond the range).</summary>
        public float Scale()
        {
            if (Volume >= 0f) return Volume;
            // Without a source object the distance is 0, which gives full volume. The object's
            // position is read when the sound plays, while the ear position dates from the
            // request.
            var pos = srcObj != null ? srcObj.Transform.Position : earPos;
            var d = Vector3.Distance(earPos, pos);
            // With a range of 20, a distance of 5 gives 0.75, and 30 gives -0.5, raised to 0. The
            // range is the divisor and must be above 0.
            return Math.Max(0f, (maxSoundDistance - d) / maxSoundDistance);
        }
    }

    protected override void Update()
    {
        // Leaves before the rewind, so requests already in slots stay there while muted.
        if (mute) return;
        for (var g = 0; g < soundGroups.Count; g++)
        {
            var group = soundGroups[g];
            for (var i = 0; i < group.taskList.Count; i++)
            {
                var t = group.taskList[i];
                if (!t.Ready2Play || t.Clip == null) continue;
                var src = group.audioSources[i];
                src.OutputAudioMixerGroup = mAMG_Sound;
                src.PlayOneShot(t.Clip, t.Scale());
                // The record is reused, so the flag must drop here or the same clip would start
                // again next frame.
                t.Ready2Play = false;
            }
            group.nextAudioTaskIdx = 0;
        }
    }

    /// <summary>Stops and forgets every group of the live manager, for a scene teardown.</summary>
    public static void Clear()
    {
        var mgr = Instance;
        if (mgr == null) return;
        foreach (var g in mgr.soundGroups)
        {
            foreach (var s in g.audioSources)
            {
                s.Stop();
                s.Clip = null;
            }
            g.taskList.Clear();
        }
        mgr.soundGroups.Clear();
        Instance = null;
    }
}
