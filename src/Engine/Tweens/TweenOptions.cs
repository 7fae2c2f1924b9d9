namespace Weldwing.Engine;

/// <summary>The fluent settings of a tween; each returns the tween as its own kind so chains keep going.</summary>
/// <remarks>Every setting except <see cref="OnComplete"/> throws once the tween has started.</remarks>
public static class TweenOptions
{
    /// <summary>The easing curve; <paramref name="flashes"/> counts the legs of <see cref="Ease.InOutFlash"/>. Not for sequences.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float flashes = 1f) where T : Tween
    {
        tween.ChangeEase(ease, flashes);
        return tween;
    }

    /// <summary><paramref name="count"/> plays in all; -1 loops without end. Not for sequences, and not endless inside one.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.ChangeLoops(count, type);
        return tween;
    }

    /// <summary>Runs on real time, so it keeps moving while the time scale is 0. Not for a step of a sequence.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.ChangeUnscaled(unscaled);
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is read when the wait ends.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.ChangeDelay(seconds);
        return tween;
    }

    /// <summary>Adds a call made once the tween has played to its end (or is killed with completion).</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.AddCompletion(action);
        return tween;
    }
}
