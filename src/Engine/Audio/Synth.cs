namespace Weldwing.Engine;

/// <summary>
/// A mono sample buffer that voices are mixed into: a waveform with an exponential pitch sweep,
/// a linear attack and a decay whose power shapes it (0 holds the level and fades out at the end).
/// A looping buffer wraps voices that run past its end around to its start, so the loop is seamless.
/// </summary>
public sealed class Synth
{
    public const int Rate = 22050;

    readonly float[] buffer;
    readonly bool loop;
    uint noise = 0x9E3779B9u;

    public Synth(float seconds, bool loop = false)
    {
        buffer = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];
        this.loop = loop;
    }

    public float Seconds => buffer.Length / (float)Rate;

    /// <summary>Mixes one voice in from <paramref name="start"/> for <paramref name="length"/> seconds.</summary>
    public Synth Voice(float start, float length, Waveform wave, float fromHz, float toHz, float volume,
        float decay = 1f, float duty = 0.5f, float attack = 0.004f)
    {
        int first = (int)MathF.Round(start * Rate);
        int count = (int)MathF.Round(length * Rate);
        if (count <= 0) return this;
        double phase = 0;
        float held = 0;
        float ratio = toHz / fromHz;
        float release = MathF.Min(0.01f, length * 0.25f);
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (at >= buffer.Length)
            {
                if (!loop) break;
                at %= buffer.Length;
            }
            float t = i / (float)Rate;
            float u = i / (float)count;
            float hz = fromHz * MathF.Pow(ratio, u);
            double before = phase;
            phase += hz / Rate;
            if (phase >= 1) phase -= Math.Floor(phase);
            float p = (float)phase;
            float dt = hz / Rate;
            float sample = wave switch
            {
                Waveform.Sine => MathF.Sin(2 * MathF.PI * p),
                Waveform.Square => (p < duty ? 1f : -1f) + Blep(p, dt) - Blep(Wrap(p - duty), dt),
                Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
                Waveform.Saw => 2f * p - 1f - Blep(p, dt),
                _ => phase < before || i == 0 ? held = NextNoise() : held,
            };
            buffer[at] += sample * volume * Envelope(t, length, u, attack, release, decay);
        }
        return this;
    }

    /// <summary>The samples, scaled down only if the mix would clip.</summary>
    public float[] Build()
    {
        float peak = 0;
        foreach (var s in buffer) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak > 0.98f)
            for (int i = 0; i < buffer.Length; i++) buffer[i] *= 0.98f / peak;
        return buffer;
    }

    // Rounds off the jumps of square and saw waves (polyBLEP), so high notes do not alias into hiss.
    static float Blep(float t, float dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1f; }
        if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
        return 0f;
    }

    static float Wrap(float t) => t < 0 ? t + 1f : t;

    static float Envelope(float t, float length, float u, float attack, float release, float decay)
    {
        float a = t < attack ? t / attack : 1f;
        if (decay <= 0) return a * MathF.Min(1f, (length - t) / release);
        return a * MathF.Pow(1f - u, decay);
    }

    float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (float)uint.MaxValue * 2f - 1f;
    }
}
