using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Stage;

/// <summary>Sends a pair of roadside beacons past the field once a second, pushed against its own forward axis.</summary>
public sealed class BeaconCon : Component
{
    public const float Push = 800f;

    public Template? BeaconTemplate;

    protected override void Start() => InvokeRepeating(MakeBeacons, 0.1f, 1f);

    void MakeBeacons()
    {
        if (BeaconTemplate is null) return;
        MakeBeacon(Field.BeaconLeft);
        MakeBeacon(Field.BeaconRight);
    }

    void MakeBeacon(Vector3 at) =>
        Spawn(BeaconTemplate!, at, Quaternion.Identity).GetComponent<Rigidbody>()?.AddForce(-Transform.Forward * Push);
}
