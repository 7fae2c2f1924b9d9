/*
 * Builds sound effects and music tracks from waveform recipes. Each field pairs a name with a
 * delegate: Clip layers timed Voice calls on a Synth of fixed length, while Music has a Chiptune
 * render note text bar by bar. The recipes run when a clip is first used, not when the fields are
 * set, so helpers and tables declared below the clips are ready by then. Arpeggio adds voices to a
 * Synth, and Bass and Arp write note text for a Chiptune.
 */
using Weldwing.Engine;

namespace Weldwing.Game.Scenes.Art;

/// <summary>Every sound and music track of the game, synthesised on first use.</summary>
public static class Sounds
{
    /// <summary>
    /// Times are seconds from the clip's start, and the two frequencies are where the pitch begins
    /// and ends: the square falls from 1600 to 520 while 0.02 s of noise sharpens its onset. Keep
    /// each voice's start plus length inside the length given to Clip, here 0.07 of 0.09.
    /// </summary>
    public static readonly AudioClip Shot = Clip("Shot", 0.09f, s => s
        .Voice(0, 0.07f, Waveform.Square, 1600, 520, 0.32f, decay: 2f, duty: 0.25f)
        .Voice(0, 0.02f, Waveform.Noise, 9000, 6000, 0.12f, decay: 2f));

    public static readonly AudioClip EnemyShot = Clip("EnemyShot", 0.12f, s => s
        .Voice(0, 0.1f, Waveform.Square, 720, 300, 0.22f, decay: 1.5f, duty: 0.5f)
        .Voice(0, 0.1f, Waveform.Triangle, 360, 150, 0.25f, decay: 1.5f));

    public static readonly AudioClip Hit = Clip("Hit", 0.08f, s => s
        .Voice(0, 0.06f, Waveform.Noise, 5000, 1500, 0.35f, decay: 2f)
        .Voice(0, 0.05f, Waveform.Square, 320, 140, 0.2f, decay: 2f, duty: 0.25f));

    public static readonly AudioClip Explosion = Clip("Explosion", 0.6f, s => s
        .Voice(0, 0.55f, Waveform.Noise, 3200, 140, 0.6f, decay: 1.6f)
        .Voice(0, 0.3f, Waveform.Sine, 130, 40, 0.55f, decay: 1.2f));

    /// <summary>
    /// The two later noise voices enter at 0.18 and 0.4 s as further bursts under the first. The
    /// longest voice ends at 1.5 s, inside the 1.6 s clip.
    /// </summary>
    public static readonly AudioClip BigExplosion = Clip("BigExplosion", 1.6f, s => s
        .Voice(0, 1.5f, Waveform.Noise, 2600, 70, 0.6f, decay: 1.4f)
        .Voice(0, 0.9f, Waveform.Sine, 95, 28, 0.6f, decay: 1f)
        .Voice(0.18f, 0.9f, Waveform.Noise, 1800, 90, 0.4f, decay: 1.6f)
        .Voice(0.4f, 0.8f, Waveform.Noise, 1200, 60, 0.3f, decay: 1.8f));

    public static readonly AudioClip PlayerDamage = Clip("PlayerDamage", 0.35f, s => s
        .Voice(0, 0.3f, Waveform.Square, 420, 90, 0.3f, decay: 1.2f, duty: 0.5f)
        .Voice(0, 0.2f, Waveform.Noise, 2200, 500, 0.3f, decay: 1.5f));

    /// <summary>
    /// Five notes 0.055 s apart put the last at 4 * 0.055 = 0.22 s, which is where the added C6
    /// voice begins; a new gap or note count means moving that start too.
    /// </summary>
    public static readonly AudioClip Heal = Clip("Heal", 0.45f, s => Arpeggio(s, 0.055f, 0.16f, Waveform.Triangle, "C5", "E5", "G5", "C6", "E6")
        .Voice(0.22f, 0.2f, Waveform.Square, Note("C6"), Note("C6"), 0.08f, decay: 1.5f, duty: 0.25f));

    public static readonly AudioClip Pickup = Clip("Pickup", 0.06f, s => s
        .Voice(0, 0.05f, Waveform.Square, 1700, 2600, 0.2f, decay: 1.5f, duty: 0.25f));

    /// <summary>
    /// The sixth note starts at 5 * 0.07 = 0.35 s and lasts until about 0.46, so the held C6 and G5
    /// at 0.42 overlap its tail. They end at 0.82 s, inside the clip.
    /// </summary>
    public static readonly AudioClip LevelUp = Clip("LevelUp", 0.85f, s => Arpeggio(s, 0.07f, 0.18f, Waveform.Square, "C5", "E5", "G5", "C6", "E6", "G6")
        .Voice(0.42f, 0.4f, Waveform.Square, Note("C6"), Note("C6"), 0.12f, decay: 1.2f, duty: 0.5f)
        .Voice(0.42f, 0.4f, Waveform.Triangle, Note("G5"), Note("G5"), 0.2f, decay: 1.2f));

    public static readonly AudioClip Warning = Clip("Warning", 1.6f, s =>
    {
        // Each pass fills 0.4 s with a high and a low tone of 0.19 s, leaving 0.01 s between
        // tones. The last low tone ends at 1.2 + 0.2 + 0.19 = 1.59 s, so a fifth pass would need a
        // longer clip.
        for (int i = 0; i < 4; i++)
            s.Voice(i * 0.4f, 0.19f, Waveform.Square, 880, 880, 0.16f, decay: 0, duty: 0.5f)
             .Voice(i * 0.4f + 0.2f, 0.19f, Waveform.Square, 660, 660, 0.16f, decay: 0, duty: 0.5f);
        return s;
    });

    public static readonly AudioClip Click = Clip("Click", 0.04f, s => s
        .Voice(0, 0.03f, Waveform.Square, 2100, 1800, 0.18f, decay: 3f, duty: 0.25f));

    public static readonly AudioClip Refuse = Clip("Refuse", 0.26f, s => s
        .Voice(0, 0.1f, Waveform.Square, 220, 220, 0.22f, decay: 0, duty: 0.5f)
        .Voice(0.13f, 0.12f, Waveform.Square, 165, 165, 0.22f, decay: 0, duty: 0.5f));

    public static readonly AudioClip Purchase = Clip("Purchase", 0.45f, s => s
        .Voice(0, 0.07f, Waveform.Square, Note("B5"), Note("B5"), 0.2f, decay: 0, duty: 0.5f)
        .Voice(0.07f, 0.36f, Waveform.Square, Note("E6"), Note("E6"), 0.2f, decay: 1.2f, duty: 0.5f));

    /// <summary>
    /// The triangle holds 1300, the pitch the square's sweep reaches at 0.05 s, so the slide lands
    /// on a steady note.
    /// </summary>
    public static readonly AudioClip Attach = Clip("Attach", 0.1f, s => s
        .Voice(0, 0.05f, Waveform.Square, 600, 1300, 0.22f, decay: 1.5f, duty: 0.25f)
        .Voice(0.04f, 0.05f, Waveform.Triangle, 1300, 1300, 0.25f, decay: 2f)
        .Voice(0, 0.015f, Waveform.Noise, 8000, 8000, 0.15f, decay: 2f));

    public static readonly AudioClip Break = Clip("Break", 0.3f, s => s
        .Voice(0, 0.26f, Waveform.Noise, 4200, 380, 0.4f, decay: 1.4f)
        .Voice(0, 0.2f, Waveform.Square, 520, 90, 0.2f, decay: 1.5f, duty: 0.125f));

    /// <summary>
    /// A bar is 16 steps in every part: 8 melody or bass tokens at 2 steps each, or 16 Arp or drum
    /// tokens. A bar edited to another token count would slip against the other parts.
    /// </summary>
    public static readonly AudioClip MenuMusic = Music("MenuMusic", () => new Chiptune(100, 8)
        .Voice("""
            E5 - G5 E5 C5 - D5 E5 | C5 - A4 - . A4 C5 E5 | F5 - E5 D5 C5 - A4 C5 | D5 - - - B4 - G4 -
            E5 - G5 E5 C6 - B5 G5 | A5 - E5 - . C5 E5 A5 | G5 F5 E5 D5 C5 - D5 E5 | D5 - - - - - . .
            """, Waveform.Square, 0.15f, stepsPerToken: 2, duty: 0.25f)
        .Voice(Arp("C4 E4 G4", "A3 C4 E4", "F3 A3 C4", "G3 B3 D4"), Waveform.Square, 0.05f, duty: 0.125f, decay: 1.5f)
        .Voice(Bass("C", "A", "F", "G"), Waveform.Triangle, 0.3f, stepsPerToken: 2)
        .Drums("k . h . s . h . k . h k s . h .", 0.28f)
        .Render());

    /// <summary>
    /// Chords and roots are listed one per melody bar, so all three change together: bar 8 sets G#5
    /// over the chord E3 G#3 B3 and the root E.
    /// </summary>
    public static readonly AudioClip GameMusic = Music("GameMusic", () => new Chiptune(150, 8)
        .Voice("""
            A4 - C5 - E5 - A5 G5 | F5 - E5 - C5 - A4 C5 | E5 - G5 - C6 - B5 G5 | D5 - B4 - G4 - B4 D5
            E5 - A5 - C6 - B5 A5 | F5 - A5 - C6 - A5 F5 | G5 - D5 - B4 - D5 G5 | G#5 - - - E5 - B4 -
            """, Waveform.Square, 0.14f, stepsPerToken: 2, duty: 0.5f)
        .Voice(Arp("A3 C4 E4", "F3 A3 C4", "C4 E4 G4", "G3 B3 D4", "A3 C4 E4", "F3 A3 C4", "G3 B3 D4", "E3 G#3 B3"),
            Waveform.Square, 0.05f, duty: 0.125f, decay: 1.5f)
        .Voice(Bass("A", "F", "C", "G", "A", "F", "G", "E"), Waveform.Triangle, 0.32f, stepsPerToken: 2)
        .Drums("k . h . s . h . k k h . s . h h", 0.4f)
        .Render());

    /// <summary>
    /// Four tokens at 4 steps each fill the same 16 steps as an Arp bar. The low part holds one
    /// note per bar, which Bass cannot write, as it strikes its root eight times.
    /// </summary>
    public static readonly AudioClip GameOverMusic = Music("GameOverMusic", () => new Chiptune(72, 4)
        .Voice("A4 - F4 D4 | F4 - D4 Bb3 | Bb4 A4 G4 D4 | C#4 - - -", Waveform.Square, 0.13f, stepsPerToken: 4, duty: 0.25f, decay: 0.6f)
        .Voice("D3 - - - | Bb2 - - - | G2 - - - | A2 - - -", Waveform.Triangle, 0.3f, stepsPerToken: 4)
        .Voice(Arp("D4 F4 A4", "Bb3 D4 F4", "G3 Bb3 D4", "A3 C#4 E4"), Waveform.Triangle, 0.08f, decay: 1.2f)
        .Render());

    /// <summary>
    /// The second voice follows the first token for token in rhythm, so a change of rhythm in one
    /// needs the same change in the other.
    /// </summary>
    public static readonly AudioClip ClearMusic = Music("ClearMusic", () => new Chiptune(132, 4)
        .Voice("C5 . C5 . C5 - E5 - | F5 - - - A5 - F5 - | G5 - A5 - B5 - D6 - | C6 - - - - - . .",
            Waveform.Square, 0.15f, stepsPerToken: 2, duty: 0.5f)
        .Voice("E4 . E4 . E4 - G4 - | A4 - - - C5 - A4 - | B4 - C5 - D5 - F5 - | E5 - - - - - . .",
            Waveform.Square, 0.09f, stepsPerToken: 2, duty: 0.25f)
        .Voice(Bass("C", "F", "G", "C"), Waveform.Triangle, 0.3f, stepsPerToken: 2)
        .Drums("k . h . s . h . k . h . s . o .", 0.35f)
        .Render());

    /// <summary>
    /// The Synth is created inside the delegate, so a recipe starts from a fresh one whenever it
    /// runs. Only the Synth that design returns reaches Build.
    /// </summary>
    static AudioClip Clip(string name, float seconds, Func<Synth, Synth> design) =>
        new(name, Synth.Rate, () => design(new Synth(seconds)).Build());

    /// <summary>
    /// The samples are declared to be at Synth.Rate, so render must produce them at that rate or
    /// the track plays at the wrong speed and pitch.
    /// </summary>
    static AudioClip Music(string name, Func<float[]> render) => new(name, Synth.Rate, render);

    static float Note(string name) => Chiptune.Frequency(name);

    /// <summary>
    /// Note i starts at i * gap and lasts 1.6 gaps, so it overlaps the next: with a gap of 0.07 it
    /// lasts 0.112 s. Returning s lets the caller chain more voices.
    /// </summary>
    static Synth Arpeggio(Synth s, float gap, float volume, Waveform wave, params string[] notes)
    {
        for (int i = 0; i < notes.Length; i++)
            s.Voice(i * gap, gap * 1.6f, wave, Note(notes[i]), Note(notes[i]), volume, decay: 1.2f, duty: 0.25f);
        return s;
    }

    /// <summary>One bar of octave-jumping eighths per root.</summary>
    static string Bass(params string[] roots) =>
        string.Join(" | ", roots.Select(r => $"{r}2 {r}3 {r}2 {r}3 {r}2 {r}3 {r}2 {r}3"));

    /// <summary>
    /// Static fields are set in textual order, so this is still null while the clips above are
    /// constructed. Arp may read it only because it is called inside the Music delegates.
    /// </summary>
    static readonly int[] ArpOrder = [0, 1, 2, 1];

    /// <summary>One bar of sixteenths per chord, up and back down its three notes.</summary>
    static string Arp(params string[] chords) =>
        string.Join(" | ", chords.Select(c =>
        {
            // Chords need at least three notes parted by single spaces; with fewer, the index
            // below runs out of range when the track renders.
            var n = c.Split(' ');
            // "A3 C4 E4" becomes A3 C4 E4 C4, four times over.
            return string.Join(' ', Enumerable.Range(0, 16).Select(i => n[ArpOrder[i % 4]]));
        }));
}
