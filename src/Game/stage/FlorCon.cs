using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Stage;

/// <summary>A floor tile that slides 10 units towards the near end over 10 s, once.</summary>
public sealed class FlorCon : Component
{
    protected override void Start() => Transform.TweenMove(new Vector3(0, 0, -10), 10f).SetRelative();
}
