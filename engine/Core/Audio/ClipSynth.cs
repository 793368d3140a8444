namespace Engine.Audio;

/// <summary>
/// Makes the game's sounds in code, the same samples for the same path every time. "Music/..." paths give
/// a looping tune; other paths a short effect chosen by words in the path (<see cref="SynthWords"/>: coin,
/// pop, click, win, lose, hit, splash, ... and the game's own), with pitch and colour varied by the path.
/// </summary>
public static partial class ClipSynth
{
    public const int SampleRate = 22050;

    /// <summary>
    /// The clip for a sound or music path, synthesized when its samples are first read. A tune's length is known
    /// before: starting music (which asks for the length) makes no samples where nothing plays them.
    /// </summary>
    public static AudioClip Deferred(string path, SynthWords? words = null) => IsMusic(path)
        ? new(path, () => Synthesize(path, words).Samples, MusicSamples(MathUtil.StableHash(path)), SampleRate)
        : new(path, () => Synthesize(path, words).Samples, SampleRate);

    private static bool IsMusic(string path) => path.StartsWith("music/", StringComparison.OrdinalIgnoreCase);

    /// <summary>The clip for a sound or music path; <paramref name="words"/> choose effects (the engine's plain ones unless given).</summary>
    public static AudioClip Synthesize(string path, SynthWords? words = null)
    {
        uint seed = MathUtil.StableHash(path);
        var lower = path.ToLowerInvariant();
        float[] samples = IsMusic(lower) ? Music(seed) : Effect(lower, seed, words ?? SynthWords.Plain);
        return new AudioClip(path, samples, SampleRate);
    }

    private static float[] Effect(string p, uint seed, SynthWords words)
    {
        var rng = new SynthRandom(seed);
        float vary = 1f + (rng.Next() - 0.5f) * 0.12f;
        switch (words.Find(p))
        {
            case SynthSound.Coin: return Coin(vary);
            case SynthSound.Rise: return Arpeggio(vary, up: true);
            case SynthSound.Fall: return Arpeggio(vary * 0.8f, up: false);
            case SynthSound.Pop: return Pop(vary);
            case SynthSound.Hit: return Hit(vary, rng);
            case SynthSound.Splash: return Splash(vary, rng);
            case SynthSound.Click: return Click(vary);
        }
        int degree = (int)(seed % (uint)Pentatonic.Length);
        return Blip(Note(72 + Pentatonic[degree]) * vary);
    }

    private static readonly int[] Pentatonic = { 0, 2, 4, 7, 9, 12 };

    /// <summary>Frequency of a MIDI note number.</summary>
    private static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    private static float Env(float t, float attack, float decay) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    private static float[] Coin(float vary)
    {
        var s = Buffer(0.32f);
        float f1 = Note(83) * vary, f2 = Note(88) * vary;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            float f = t < 0.07f ? f1 : f2;
            float tone = MathF.Sin(2 * MathF.PI * f * t) + 0.3f * MathF.Sin(4 * MathF.PI * f * t);
            float env = t < 0.07f ? Env(t, 0.003f, 0.05f) : Env(t - 0.07f, 0.003f, 0.08f);
            s[i] = 0.32f * tone * env;
        }
        return s;
    }

    private static float[] Pop(float vary)
    {
        var s = Buffer(0.14f);
        float phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            float f = (900f - 3800f * t) * vary;
            phase += 2 * MathF.PI * MathF.Max(f, 120f) / SampleRate;
            s[i] = 0.5f * MathF.Sin(phase) * Env(t, 0.002f, 0.035f);
        }
        return s;
    }

    private static float[] Click(float vary)
    {
        var s = Buffer(0.08f);
        float f = Note(79) * vary;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            s[i] = 0.35f * (MathF.Sin(2 * MathF.PI * f * t) + 0.25f * MathF.Sin(6 * MathF.PI * f * t)) * Env(t, 0.001f, 0.018f);
        }
        return s;
    }

    private static float[] Blip(float f)
    {
        var s = Buffer(0.18f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            s[i] = 0.35f * MathF.Sin(2 * MathF.PI * f * t * (1 + 0.4f * t)) * Env(t, 0.004f, 0.05f);
        }
        return s;
    }

    private static float[] Arpeggio(float vary, bool up)
    {
        int[] steps = up ? new[] { 0, 4, 7, 12 } : new[] { 7, 4, 0, -5 };
        const float noteLen = 0.11f;
        var s = Buffer(noteLen * steps.Length + 0.3f);
        for (int n = 0; n < steps.Length; n++)
        {
            float f = Note(72 + steps[n]) * vary;
            int start = (int)(n * noteLen * SampleRate);
            float decay = n == steps.Length - 1 ? 0.18f : 0.07f;
            for (int i = start; i < s.Length; i++)
            {
                float t = (i - start) / (float)SampleRate;
                float e = Env(t, 0.005f, decay);
                if (t > 0.01f && e < 0.001f) break;
                s[i] += 0.25f * e * (MathF.Sin(2 * MathF.PI * f * t) + 0.2f * MathF.Sin(4 * MathF.PI * f * t));
            }
        }
        return s;
    }

    private static float[] Hit(float vary, SynthRandom rng)
    {
        var s = Buffer(0.2f);
        float low = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            low += 0.25f * ((rng.Next() * 2 - 1) - low);
            float thump = MathF.Sin(2 * MathF.PI * (140f - 300f * t) * vary * t);
            s[i] = (0.4f * low + 0.45f * thump) * Env(t, 0.002f, 0.045f);
        }
        return s;
    }

    private static float[] Splash(float vary, SynthRandom rng)
    {
        var s = Buffer(0.35f);
        float lp = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            float cutoff = 0.05f + 0.3f * MathF.Exp(-t * 10f) * vary;
            lp += cutoff * ((rng.Next() * 2 - 1) - lp);
            s[i] = 0.6f * lp * Env(t, 0.02f, 0.1f);
        }
        return s;
    }

    /// <summary>A small xorshift generator so synthesis never depends on the game's random source.</summary>
    private struct SynthRandom
    {
        private uint _state;
        public SynthRandom(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

        /// <summary>A float in 0..1.</summary>
        public float Next()
        {
            _state ^= _state << 13; _state ^= _state >> 17; _state ^= _state << 5;
            return (_state & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
