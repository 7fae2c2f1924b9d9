/*
 * Turns note and drum patterns into samples by mixing timed voices into one looping Synth buffer.
 * The constructor fixes the tune's length, Voice and Drums each layer a pattern over all of it and
 * return the tune for chaining, and Render comes last because it levels the finished mix.
 */
namespace Weldwing.Engine;

/// <summary>
/// A looping tune from note patterns. A pattern is whitespace-separated tokens, one per
/// <c>stepsPerToken</c> sixteenth notes: a note ("C4", "F#3", "Bb5") starts, "-" holds the last
/// note on, "." rests, "|" is ignored (bar lines). Patterns shorter than the tune repeat.
/// Drum tokens: "k" kick, "s" snare, "h" closed hat, "o" open hat.
/// </summary>
public sealed class Chiptune
{
    readonly Synth synth;
    readonly float step;
    readonly int steps;

    public Chiptune(float bpm, int bars)
    {
        // Seconds per sixteenth note: at 120 bpm a step is 0.125 s, so two bars are 32 steps, or 4
        // s.
        step = 60f / bpm / 4f;
        steps = bars * 16;
        synth = new Synth(steps * step, loop: true);
    }

    public Chiptune Voice(string pattern, Waveform wave, float volume, int stepsPerToken = 1, float decay = 0f, float duty = 0.5f)
    {
        var tokens = Tokens(pattern);
        if (tokens.Count == 0) return this;
        int total = 0;
        // Only stepsPerToken moves the loop towards its end, so it must be above zero.
        for (int i = 0; total < steps; i++)
        {
            var token = tokens[i % tokens.Count];
            int at = total;
            total += stepsPerToken;
            if (token is "-" or ".") continue;
            int length = stepsPerToken;
            // Following holds lengthen the note, wrapping into the pattern's next repeat but
            // stopping at the tune's end. In "C4 - - E4" with two steps per token, C4 lasts 6
            // steps.
            for (int j = i + 1; j < i + tokens.Count && tokens[j % tokens.Count] == "-" && at + length < steps; j++) length += stepsPerToken;
            float hz = Frequency(token);
            // Sounding for 92% of the length leaves a short gap, so repeated notes stay distinct.
            synth.Voice(at * step, length * step * 0.92f, wave, hz, hz, volume, decay, duty);
        }
        return this;
    }

    public Chiptune Drums(string pattern, float volume, int stepsPerToken = 1)
    {
        var tokens = Tokens(pattern);
        if (tokens.Count == 0) return this;
        for (int i = 0, at = 0; at < steps; i++, at += stepsPerToken)
        {
            float t = at * step;
            // Tokens without a case, such as "." and "-", are silent but still take up their
            // steps.
            switch (tokens[i % tokens.Count])
            {
                case "k":
                    synth.Voice(t, 0.14f, Waveform.Sine, 160, 42, volume, decay: 1.5f);
                    break;
                case "s":
                    synth.Voice(t, 0.14f, Waveform.Noise, 7000, 3500, volume * 0.55f, decay: 2f);
                    synth.Voice(t, 0.06f, Waveform.Triangle, 220, 160, volume * 0.5f, decay: 2f);
                    break;
                case "h":
                    synth.Voice(t, 0.035f, Waveform.Noise, 11000, 11000, volume * 0.25f, decay: 3f);
                    break;
                case "o":
                    synth.Voice(t, 0.12f, Waveform.Noise, 10000, 10000, volume * 0.22f, decay: 1.5f);
                    break;
            }
        }
        return this;
    }

    /// <summary>
    /// Returns the synth's own buffer, so voices added later would change these samples too.
    /// </summary>
    public float[] Render() => synth.Build();

    static List<string> Tokens(string pattern)
    {
        var tokens = new List<string>();
        foreach (var t in pattern.Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
            if (t != "|") tokens.Add(t);
        return tokens;
    }

    /// <summary>Equal temperament, A4 = 440 Hz.</summary>
    public static float Frequency(string note)
    {
        int semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"\"{note}\" is not a note."),
        };
        int i = 1;
        if (i < note.Length && note[i] == '#') { semitone++; i++; }
        else if (i < note.Length && note[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(note.AsSpan(i), out int octave)) throw new FormatException($"\"{note}\" has no octave.");
        // C4 gives 5 * 12 + 0 = 60, nine semitones below A4 at 69, so about 261.6 Hz.
        int midi = (octave + 1) * 12 + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
