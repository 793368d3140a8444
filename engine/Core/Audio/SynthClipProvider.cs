using Engine.Resources;

namespace Engine.Audio;

/// <summary>Answers "S/..." and "Music/..." paths with <see cref="ClipSynth"/> clips, made once per path and
/// synthesized when first played.</summary>
public sealed class SynthClipProvider : IClipProvider
{
    private readonly Dictionary<string, AudioClip> _cache = new();
    private readonly SynthWords _words;

    /// <summary>A provider whose effects <paramref name="words"/> choose (the engine's plain words unless given).</summary>
    public SynthClipProvider(SynthWords? words = null) => _words = words ?? SynthWords.Plain;

    public AudioClip? GetClip(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (!path.StartsWith("S/", StringComparison.Ordinal) && !path.StartsWith("Music/", StringComparison.Ordinal)) return null;
        if (!_cache.TryGetValue(path, out var clip)) _cache[path] = clip = ClipSynth.Deferred(path, _words);
        return clip;
    }
}
