using Engine.Audio;

namespace Engine.Resources;

/// <summary>A source of audio clips by resource path (the synthesizer answers "S/..." and "Music/..." paths).</summary>
public interface IClipProvider
{
    /// <summary>The clip at <paramref name="path"/>, or null when this provider has none.</summary>
    AudioClip? GetClip(string path);
}
