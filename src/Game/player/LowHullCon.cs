using Weldwing.Engine;

namespace Weldwing.Game.Player;

/// <summary>
/// Warns that one more hit ends the run: while the ship has a single hull point left its hull display
/// pulses red, and the moment the hull drops to that last point a warning sounds.
/// </summary>
public sealed class LowHullCon : Component, IUpdate
{
    static readonly Color Calm = Color.Hex(0x22344F, 0.9f);
    static readonly Color Alarm = Color.Hex(0xFF3344, 0.9f);

    public PlayerHpCon? Hull;
    /// <summary>The image that pulses (the hull display's track).</summary>
    public Image? Display;
    public AudioClip? WarnSE;
    float last = -1f;
    float phase;

    public bool Warning => Hull is { currentHp: <= 1f and > 0f };

    public void Update()
    {
        if (Hull is null || Display is null) return;
        float hp = Hull.currentHp;
        if (hp == 1f && last > 1f && WarnSE is not null) World.Services.Audio.PlayOnce(WarnSE, World.Services.Volume);
        last = hp;
        if (!Warning) { Display.Color = Calm; return; }
        phase += Time.UnscaledDeltaTime * 6f;
        float t = 0.5f + 0.5f * MathF.Sin(phase);
        Display.Color = new Color(Calm.R + (Alarm.R - Calm.R) * t, Calm.G + (Alarm.G - Calm.G) * t, Calm.B + (Alarm.B - Calm.B) * t, Calm.A);
    }
}
