namespace Weldwing.Engine;

/// <summary>A mono sound as samples in [-1, 1], made on first use by its generator.</summary>
public sealed class AudioClip(string name, int sampleRate, Func<float[]> generate)
{
    float[]? samples;

    public string Name { get; } = name;
    public int SampleRate { get; } = sampleRate;
    public float[] Samples => samples ??= generate();
    public float Seconds => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
