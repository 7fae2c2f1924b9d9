using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>Sends a pair of roadside beacons past the field once a second, pushed against its own forward axis.</summary>
public sealed class BeaconCon : Component
{
    public const float Push = 800f;
    public static readonly Vector3 Left = new(-22, 0, 66);
    public static readonly Vector3 Right = new(22, 0, 66);

    public Template? BeaconTemplate;

    protected override void Start() => InvokeRepeating(MakeBeacons, 0.1f, 1f);

    void MakeBeacons()
    {
        if (BeaconTemplate is null) return;
        MakeBeacon(Left);
        MakeBeacon(Right);
    }

    void MakeBeacon(Vector3 at) =>
        Spawn(BeaconTemplate!, at, Quaternion.Identity).GetComponent<Rigidbody>()?.AddForce(-Transform.Forward * Push);
}
