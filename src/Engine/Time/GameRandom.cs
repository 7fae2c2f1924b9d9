namespace Weldwing.Engine;

/// <summary>The world's one seeded source of random draws (SplitMix64), so a seed reproduces a run.</summary>
public sealed class GameRandom
{
    ulong state;

    public GameRandom(ulong seed) => Reseed(seed);

    public void Reseed(ulong seed) => state = seed;

    /// <summary>The source's whole state: <see cref="Reseed"/> with it continues the same sequence.</summary>
    public ulong State => state;

    /// <summary>A whole number drawn uniformly from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Range(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        ulong span = (ulong)((long)max - min) + 1;
        return (int)(min + (long)(Next() % span));
    }

    /// <summary>A real drawn uniformly from the closed interval [<paramref name="min"/>, <paramref name="max"/>].</summary>
    /// <remarks>Rounding never lands outside the interval, whichever way round the ends are given.</remarks>
    public float Range(float min, float max) => Math.Clamp(min + (max - min) * Value, MathF.Min(min, max), MathF.Max(min, max));

    /// <summary>A real in [0, 1].</summary>
    public float Value => (float)((Next() >> 11) * (1.0 / ((1UL << 53) - 1)));

    ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
