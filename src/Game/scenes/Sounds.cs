/*
 * Defines each clip as a fixed pitch and length. The static fields call Tone, which gives
 * AudioClip a name, the sample rate and a callback that computes the samples, so setting up the
 * fields runs no synthesis itself. The clips are shared, read-only fields that callers use
 * directly.
 */
using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>Every sound and music track of the game, synthesised on first use.</summary>
public static class Sounds
{
    const int Rate = 22050;

    public static readonly AudioClip Shot = Tone("Shot", 880, 0.06f);
    public static readonly AudioClip EnemyShot = Tone("EnemyShot", 440, 0.08f);
    public static readonly AudioClip Hit = Tone("Hit", 220, 0.05f);
    public static readonly AudioClip Explosion = Tone("Explosion", 90, 0.4f);
    public static readonly AudioClip BigExplosion = Tone("BigExplosion", 60, 1.0f);
    public static readonly AudioClip PlayerDamage = Tone("PlayerDamage", 150, 0.3f);
    public static readonly AudioClip Heal = Tone("Heal", 660, 0.3f);
    public static readonly AudioClip Pickup = Tone("Pickup", 1320, 0.05f);
    public static readonly AudioClip LevelUp = Tone("LevelUp", 990, 0.5f);
    public static readonly AudioClip Warning = Tone("Warning", 520, 1.0f);
    public static readonly AudioClip Click = Tone("Click", 1200, 0.04f);
    public static readonly AudioClip Refuse = Tone("Refuse", 180, 0.2f);
    public static readonly AudioClip Purchase = Tone("Purchase", 1040, 0.25f);
    public static readonly AudioClip Attach = Tone("Attach", 700, 0.1f);
    public static readonly AudioClip Break = Tone("Break", 120, 0.25f);

    public static readonly AudioClip MenuMusic = Tone("MenuMusic", 262, 4f);
    public static readonly AudioClip GameMusic = Tone("GameMusic", 196, 4f);
    public static readonly AudioClip GameOverMusic = Tone("GameOverMusic", 147, 4f);
    public static readonly AudioClip ClearMusic = Tone("ClearMusic", 330, 4f);

    static AudioClip Tone(string name, float hz, float seconds) => new(name, Rate, () =>
    {
        // One float per sample, with any fraction cut off: 4 seconds at 22050 samples a second
        // gives 88200.
        var s = new float[(int)(Rate * seconds)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            // Fades in a straight line from 1 at the start to almost 0 at the last sample, so the
            // tone doesn't end on a sudden jump. With the 0.3 factor below, samples stay within
            // ±0.3, and the peak halfway through is about 0.15.
            float env = 1f - t / seconds;
            s[i] = 0.3f * env * MathF.Sin(2 * MathF.PI * hz * t);
        }
        return s;
    });
}
