/*
 * Builds the short synthesised sounds for a block welding on, for its shots and for the module
 * guns. Each field calls Clip with a name, a length in seconds and a design function that layers
 * voices on a Synth. The clips are created once, when the class is first used, and then shared;
 * UnionTemplates hands Hold and BlockShot to the components of each block.
 */
using Weldwing.Engine;

namespace Weldwing.Game.Scenes.Unions;

/// <summary>The sounds of union blocks and modules: the weld's clunk and one voice per gun kind.</summary>
public static class UnionSounds
{
    /// <summary>
    /// The first two numbers of a Voice add up to less than the clip's seconds in each sound here:
    /// 0.05 + 0.1 = 0.15 against 0.16 for the last voice of this one.
    /// </summary>
    public static readonly AudioClip Hold = Clip("UnionHold", 0.16f, s => s
        .Voice(0, 0.04f, Waveform.Noise, 7000, 3000, 0.22f, decay: 2.5f)
        .Voice(0, 0.1f, Waveform.Square, 300, 900, 0.2f, decay: 1.5f, duty: 0.25f)
        .Voice(0.05f, 0.1f, Waveform.Triangle, 1200, 1200, 0.22f, decay: 2f));

    public static readonly AudioClip BlockShot = Clip("UnionShot", 0.06f, s => s
        .Voice(0, 0.05f, Waveform.Square, 2100, 900, 0.12f, decay: 2.5f, duty: 0.125f));

    public static readonly AudioClip Cannon = Clip("ModuleCannon", 0.25f, s => s
        .Voice(0, 0.22f, Waveform.Noise, 2400, 200, 0.35f, decay: 1.6f)
        .Voice(0, 0.18f, Waveform.Sine, 180, 60, 0.4f, decay: 1.4f));

    public static readonly AudioClip Laser = Clip("ModuleLaser", 0.2f, s => s
        .Voice(0, 0.18f, Waveform.Square, 2600, 400, 0.18f, decay: 1.2f, duty: 0.5f));

    public static readonly AudioClip Launch = Clip("ModuleLaunch", 0.16f, s => s
        .Voice(0, 0.15f, Waveform.Noise, 1800, 5000, 0.2f, decay: 1f)
        .Voice(0, 0.08f, Waveform.Triangle, 400, 700, 0.15f, decay: 1.5f));

    public static readonly AudioClip Blast = Clip("ModuleShotgun", 0.14f, s => s
        .Voice(0, 0.13f, Waveform.Noise, 5000, 800, 0.35f, decay: 2f)
        .Voice(0, 0.06f, Waveform.Square, 260, 120, 0.2f, decay: 2f, duty: 0.5f));

    public static readonly AudioClip Energy = Clip("ModuleEnergy", 0.3f, s => s
        .Voice(0, 0.28f, Waveform.Sine, 300, 1400, 0.25f, decay: 0.8f)
        .Voice(0, 0.28f, Waveform.Triangle, 600, 2800, 0.1f, decay: 0.8f));

    public static readonly AudioClip Rattle = Clip("ModuleMachinegun", 0.04f, s => s
        .Voice(0, 0.035f, Waveform.Square, 1400, 700, 0.14f, decay: 3f, duty: 0.25f)
        .Voice(0, 0.02f, Waveform.Noise, 6000, 4000, 0.1f, decay: 3f));

    /// <summary>
    /// The clip receives a function, not finished samples; each run of it starts from a new Synth,
    /// so voices can't pile up from an earlier run.
    /// </summary>
    static AudioClip Clip(string name, float seconds, Func<Synth, Synth> design) =>
        new(name, Synth.Rate, () => design(new Synth(seconds)).Build());
}
