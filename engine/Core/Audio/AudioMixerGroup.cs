namespace Engine.Audio;

/// <summary>A bus of an <see cref="AudioMixer"/>: its volume in decibels multiplies with its parent's.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>Attenuation in decibels, clamped to -80..20; -80 is silence.</summary>
    public float VolumeDb
    {
        get => _volumeDb;
        set => _volumeDb = Math.Clamp(value, AudioMixer.MinDb, 20f);
    }
    private float _volumeDb;

    public bool Mute { get; set; }

    /// <summary>Linear gain of this group and all its parents.</summary>
    public float EffectiveGain
    {
        get
        {
            float g = 1f;
            for (var p = this; p != null; p = p.Parent)
            {
                if (p.Mute) return 0f;
                g *= AudioMixer.DbToGain(p._volumeDb);
            }
            return g;
        }
    }

    public override string ToString() => $"AudioMixerGroup '{Name}'";
}
