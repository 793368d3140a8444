namespace Engine.Audio;

/// <summary>
/// A tree of mixer groups under "Master", with exposed parameters that name a group's volume in decibels
/// (as the sound settings set "All", "Music" and "Sound").
/// </summary>
public sealed class AudioMixer
{
    public const float MinDb = -80f;
    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new();

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master);
    }

    public string Name { get; }
    public AudioMixerGroup Master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Adds a group below <paramref name="parent"/> (the master when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (FindGroup(name) != null) throw new ArgumentException($"Mixer '{Name}' already has a group '{name}'.", nameof(name));
        if (parent != null && parent.Mixer != this) throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var g = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(g);
        return g;
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var g in _groups) if (g.Name == name) return g;
        return null;
    }

    /// <summary>Makes the volume of <paramref name="group"/> readable and writable as <paramref name="parameter"/>.</summary>
    public void Expose(string parameter, AudioMixerGroup group)
    {
        if (group.Mixer != this) throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        _exposed[parameter] = group;
    }

    /// <summary>Sets an exposed volume in decibels; false when no such parameter is exposed.</summary>
    public bool SetFloat(string parameter, float db)
    {
        if (!_exposed.TryGetValue(parameter, out var g)) return false;
        g.VolumeDb = db;
        return true;
    }

    /// <summary>Reads an exposed volume in decibels; false (and 0) when no such parameter is exposed.</summary>
    public bool GetFloat(string parameter, out float db)
    {
        if (_exposed.TryGetValue(parameter, out var g)) { db = g.VolumeDb; return true; }
        db = 0f;
        return false;
    }

    /// <summary>Decibels to linear gain; -80 dB and below is silence.</summary>
    public static float DbToGain(float db) => db <= MinDb ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>Linear gain to decibels, -80 for silence.</summary>
    public static float GainToDb(float gain) => gain <= 0.0001f ? MinDb : MathF.Max(MinDb, 20f * MathF.Log10(gain));
}
