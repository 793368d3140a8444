/*
 * Plays one looping track at a time and keeps the interrupted ones on a stack. The stack holds
 * only names; clip, volume and resume time sit in one cached record per name, shared by every
 * stack entry of that name. PlayMusicByStack saves the current track's position, pushes its name
 * and starts the new one, and StopMusicByStack pops a name and resumes it from its record. Both go
 * through PlayMusic, which drives the source and sets currMusic.
 */
using Engine.Audio;
using Engine.Logging;

namespace TavrixFrameworkV3;

public partial class SoundMgr
{
    /// <summary>The one looping source that plays music.</summary>
    public AudioSource? musicAudioSource;
    public readonly Stack<string> musicPlayStack = new();
    public readonly Dictionary<string, MusicStackItem> audioClipCache = new();
    public string? currMusic;

    public class MusicStackItem
    {
        public AudioClip clip;
        public string path;
        public float volume;
        public float time;

        public MusicStackItem(AudioClip clip, string path, float volume)
        {
            this.clip = clip;
            this.path = path;
            this.volume = volume;
        }
    }

    /// <summary>Makes the music current, pushing the one that played; it resumes where it stopped when popped.</summary>
    public virtual void PlayMusicByStack(string name, float volume, bool restartFromBeginning)
    {
        LogUtils.Log(TAG, "PlayMusicByStack: " + name + " v=" + volume + " restart=" + (restartFromBeginning ? "True" : "False"));
        if (name == currMusic)
        {
            if (!restartFromBeginning)
            {
                LogUtils.Log(TAG, "音乐 " + name + " 已在播放，忽略重复调用");
                return;
            }
            LogUtils.Log(TAG, "音乐 " + name + " 重头播放");
            if (musicAudioSource != null)
            {
                musicAudioSource.Stop();
                musicAudioSource.Time = 0f;
                musicAudioSource.Play();
            }
            if (audioClipCache.TryGetValue(name, out var cur)) cur.time = 0f;
            return;
        }
        if (audioClipCache.TryGetValue(name, out var item))
        {
            // A cached track takes the new volume but keeps its saved time, so without a restart
            // it continues where it was last recorded.
            item.volume = volume;
            if (restartFromBeginning) item.time = 0f;
        }
        else
        {
            var clip = ResDB.Load<AudioClip>(name);
            // Checked before the stack is touched: when the clip is missing, the current music
            // plays on and the stack stays as it was.
            if (clip == null)
            {
                LogUtils.LogWarning(TAG, "找不到声音资源=" + name);
                return;
            }
            item = new MusicStackItem(clip, name, volume);
            audioClipCache[name] = item;
        }
        // Must come before PlayMusic, which replaces the source's clip and currMusic. If A is at
        // 30 seconds when B starts, A's record gets 30 and A is pushed; stopping B then resumes A
        // at 30.
        if (currMusic != null)
        {
            SaveProgress(currMusic, ": 记录进度 ");
            musicPlayStack.Push(currMusic);
        }
        PlayMusic(item, name);
    }

    /// <summary>Gives back the previous music at its saved time; with nothing below, the music stops.</summary>
    public virtual void StopMusicByStack()
    {
        LogUtils.Log(TAG, "StopMusicByStack: 当前音乐=" + currMusic + " 栈深度=" + musicPlayStack.Count);
        if (musicPlayStack.Count == 0)
        {
            if (musicAudioSource != null)
            {
                musicAudioSource.Stop();
                musicAudioSource.Clip = null;
            }
            currMusic = null;
            LogUtils.Log(TAG, "栈为空，停止所有音乐");
            return;
        }
        if (currMusic != null) SaveProgress(currMusic, ": 停止前记录进度 ");
        var name = musicPlayStack.Pop();
        LogUtils.Log(TAG, "从栈中恢复音乐: " + name);
        if (audioClipCache.TryGetValue(name, out var item)) PlayMusic(item, name);
        else
        {
            LogUtils.LogWarning(TAG, "无法从缓存中找到音乐: " + name);
            currMusic = null;
        }
    }

    public virtual void PlayMusic(MusicStackItem item, string name)
    {
        var src = musicAudioSource;
        if (src != null)
        {
            src.Clip = item.clip;
            src.Loop = true;
            src.Volume = item.volume;
            src.Play();
            // A saved time at or past the clip's length is not applied: 30 in a clip of 60 is, 60
            // is not.
            if (item.time > 0f && item.time < item.clip.Length) src.Time = item.time;
        }
        // Set even without a source, so the stack keeps its order when nothing can be heard.
        currMusic = name;
        LogUtils.Log(TAG, name + "   恢复进度 " + item.time);
    }

    private void SaveProgress(string name, string what)
    {
        var src = musicAudioSource;
        if (src == null || src.Clip == null || !audioClipCache.TryGetValue(name, out var item)) return;
        // Read back from the source, so a volume changed during play survives the interruption.
        item.volume = src.Volume;
        item.time = src.Time;
        LogUtils.Log(TAG, name + what + item.time);
    }
}
