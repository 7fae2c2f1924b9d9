/*
 * Converts float samples to 16-bit, clamping first so 1.5 gives 32767 instead of overflowing.
 */
namespace Weldwing.Desktop.Audio;

static class Pcm
{
    public static short[] ToShorts(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }
}
