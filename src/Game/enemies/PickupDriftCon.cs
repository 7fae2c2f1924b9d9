using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Enemies;

/// <summary>Lets a dropped pick-up drift slowly towards the near end and removes it once its time is up.</summary>
public sealed class PickupDriftCon : Component, IFixedUpdate
{
    public float driftSpd = 3f;
    public float lifeTime = 20f;

    protected override void Start() => Destroy(GameObject, lifeTime);

    public void FixedUpdate() => Transform.Position -= new Vector3(0f, 0f, driftSpd * Time.FixedDeltaTime);
}
