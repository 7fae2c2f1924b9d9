namespace Weldwing.Engine;

public enum Waveform
{
    Sine,
    /// <summary>A pulse wave; its duty sets the tone (0.5 hollow, 0.125 thin).</summary>
    Square,
    Triangle,
    Saw,
    /// <summary>Random levels held for one period of the pitch: high pitches hiss, low ones rumble.</summary>
    Noise,
}
