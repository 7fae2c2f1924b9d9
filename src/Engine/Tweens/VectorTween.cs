using System.Numerics;

namespace Weldwing.Engine;

/// <summary>Drives a vector value (a position, a scale, or an alpha in x) from its start to an end value.</summary>
public sealed class VectorTween : Tween
{
    readonly Func<Vector3> get;
    readonly Action<Vector3> set;
    readonly GameObject? target;
    readonly Vector3 end;
    bool relative;
    Vector3 from;
    Vector3 to;

    internal VectorTween(GameObject? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) : base(duration)
    {
        this.target = target;
        this.get = get;
        this.set = set;
        this.end = end;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public VectorTween SetRelative()
    {
        Unstarted();
        relative = true;
        return this;
    }

    private protected override void Capture()
    {
        from = get();
        to = relative ? from + end : end;
    }

    private protected override void Apply(float p) => set(from + (to - from) * p);

    private protected override void Rewind() => set(from);

    private protected override bool Alive() => target is null || !target.IsDestroyed;
}
