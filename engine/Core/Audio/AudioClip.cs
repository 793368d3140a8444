namespace Engine.Audio;

/// <summary>A sound held as mono PCM samples in -1..1; a clip made with a synthesizer makes its samples
/// when they are first needed (when it is first played), so clips loaded but never heard cost nothing.</summary>
public sealed class AudioClip
{
    private float[]? _samples;
    private Func<float[]>? _synth;
    private readonly int _sampleCount = -1;

    public AudioClip(string name, float[] samples, int sampleRate = 22050)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        _samples = samples ?? throw new ArgumentNullException(nameof(samples));
        SampleRate = sampleRate;
    }

    /// <summary>A clip whose samples <paramref name="synth"/> makes on first use.</summary>
    public AudioClip(string name, Func<float[]> synth, int sampleRate = 22050)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        _synth = synth ?? throw new ArgumentNullException(nameof(synth));
        SampleRate = sampleRate;
    }

    /// <summary>A clip whose <paramref name="sampleCount"/> samples <paramref name="synth"/> makes on first use: its length is known before.</summary>
    public AudioClip(string name, Func<float[]> synth, int sampleCount, int sampleRate = 22050) : this(name, synth, sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        _sampleCount = sampleCount;
    }

    /// <summary>True once the samples exist.</summary>
    public bool IsSynthesized => _synth == null;

    private static int _lastId;

    public string Name { get; }
    /// <summary>Unique per clip; clips count down from -1, so an id never equals a scene object's or component's.</summary>
    public int InstanceId { get; } = Interlocked.Decrement(ref _lastId);
    public float[] Samples
    {
        get
        {
            if (_samples != null) return _samples;
            var made = _synth!();
            if (_sampleCount >= 0 && made.Length != _sampleCount)
                throw new InvalidOperationException($"Clip '{Name}' was made with {made.Length} samples, not the {_sampleCount} its length was given by.");
            _samples = made;
            _synth = null;
            return _samples;
        }
    }
    public int SampleRate { get; }
    public int Channels => 1;

    /// <summary>Length in seconds.</summary>
    public float Length => (_samples == null && _sampleCount >= 0 ? _sampleCount : Samples.Length) / (float)SampleRate;

    /// <summary>The clip as a 16-bit PCM WAV file (for back ends that load from memory).</summary>
    public byte[] ToWav()
    {
        int dataBytes = Samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(SampleRate); w.Write(SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        foreach (var s in Samples) w.Write((short)Math.Clamp((int)(s * 32767f), -32768, 32767));
        return bytes;
    }

    public override string ToString() => $"AudioClip '{Name}' {Length:0.###}s";
}
