/*
 * Checks the generated audio by its raw samples: level, loop point, length and note pitch. Clips
 * finds the sound clips by reflection and passes on their names, which Get turns back into clips
 * inside each test.
 */
using System.Reflection;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Desktop.Tests.Audio;

public class SoundsTests
{
    /// <summary>
    /// A new public static AudioClip field is covered without a change here; a property would not
    /// be found.
    /// </summary>
    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        foreach (var f in typeof(Sounds).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.FieldType == typeof(AudioClip)) data.Add(f.Name);
        return data;
    }

    static AudioClip Get(string name) => (AudioClip)typeof(Sounds).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClip_IsAudible_AndStaysInRange(string name)
    {
        var clip = Get(name);
        var samples = clip.Samples;

        // A clip's own name must match its field.
        Assert.Equal(name, clip.Name);
        Assert.NotEmpty(samples);
        // NaN and infinity are rejected along with samples beyond full scale.
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.1f, "silent");
    }

    [Theory]
    [InlineData(nameof(Sounds.MenuMusic))]
    [InlineData(nameof(Sounds.GameMusic))]
    [InlineData(nameof(Sounds.GameOverMusic))]
    [InlineData(nameof(Sounds.ClearMusic))]
    public void MusicTracks_AreSeveralBars_AndWrapWithoutAJump(string name)
    {
        var samples = Get(name).Samples;

        Assert.True(samples.Length / (float)Synth.Rate >= 6f);
        // When looping, the last sample is followed directly by the first.
        float step = MathF.Abs(samples[0] - samples[^1]);
        float typical = 0;
        // The largest step inside the track is the yardstick: if that is 0.3, a wrap of 0.2 passes
        // and one of 0.4 fails.
        for (int i = 1; i < samples.Length; i++) typical = MathF.Max(typical, MathF.Abs(samples[i] - samples[i - 1]));
        Assert.True(step <= typical, $"the loop point jumps by {step}");
    }

    [Theory]
    [InlineData(nameof(Sounds.Shot), 0.15f)]
    [InlineData(nameof(Sounds.Click), 0.1f)]
    [InlineData(nameof(Sounds.Explosion), 1f)]
    public void FrequentEffects_AreShort(string name, float maxSeconds)
    {
        Assert.True(Get(name).Seconds <= maxSeconds);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185f)]
    [InlineData("Bb2", 116.54f)]
    public void NoteNames_GiveEqualTemperedPitches(string note, float hz)
    {
        // Precision 0 compares whole hertz, so for C4 anything that rounds to 262 passes.
        Assert.Equal(hz, Chiptune.Frequency(note), 0);
    }
}
