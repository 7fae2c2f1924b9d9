using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Stage;

/// <summary>Slides its label in from the side, holds it for a second, and slides it out the other way.</summary>
public sealed class WaveTextCon : Component
{
    public static readonly Vector3 HoldPosition = new(-300, 200, 0);
    public static readonly Vector3 ExitPosition = new(550, 200, 0);

    protected override void Start() =>
        World.Sequence()
            .Append(Transform.TweenLocalMove(HoldPosition, 1f))
            .AppendInterval(1f)
            .Append(Transform.TweenLocalMove(ExitPosition, 1f));
}
