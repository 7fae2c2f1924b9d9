namespace Weldwing.Engine;

/// <summary>Easing curves. <see cref="Default"/> is <see cref="OutQuad"/>, the usual tween default.</summary>
public enum Ease
{
    Default,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    OutBack,
    /// <summary>Goes to the end and back as many times as the flash count, each leg an in-out sine.</summary>
    InOutFlash,
}

public static class Easing
{
    /// <summary>Eased progress for linear progress <paramref name="t"/> in [0, 1].</summary>
    public static float Evaluate(Ease ease, float t, float flashes = 1f)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.OutBack => 1f + 2.70158f * MathF.Pow(t - 1f, 3) + 1.70158f * MathF.Pow(t - 1f, 2),
            Ease.InOutFlash => Flash(t, flashes),
            _ => 1f - (1f - t) * (1f - t),
        };
    }

    // Each of the n legs runs an in-out sine; odd legs go out to the end, even legs come back.
    static float Flash(float t, float flashes)
    {
        int n = Math.Max(1, (int)MathF.Round(flashes));
        int leg = Math.Min((int)(t * n), n - 1);
        float u = t * n - leg;
        float s = -(MathF.Cos(MathF.PI * u) - 1f) / 2f;
        return leg % 2 == 0 ? s : 1f - s;
    }
}
