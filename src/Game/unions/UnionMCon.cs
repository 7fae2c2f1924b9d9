using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Unions;

/// <summary>
/// A union module's flight, capture and release: it flies in from behind the ship, welds onto the
/// formation at the first touch, comes loose when the block it hangs on breaks, and can be caught again.
/// </summary>
public sealed class UnionMCon : Component, IFixedUpdate, ICollisionEnter
{
    const float LaunchImpulse = 10f;

    public bool makeHold;
    public Rigidbody? UnionRb;
    public AudioSource? audioSource;
    public AudioClip? HoldSE;
    public GameObject? Boost;
    public int shotID;
    public GameObject? CollObject;

    protected override void Start()
    {
        UnionRb = GetComponent<Rigidbody>();
        audioSource = GetComponent<AudioSource>();
        UnionRb?.AddForce(Transform.Forward * LaunchImpulse, ForceMode.Impulse);
    }

    public void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (makeHold || !(other.CompareTag(Tags.Player) || other.CompareTag(Tags.HitBoxU))) return;
        makeHold = true;
        CollObject = other;
        audioSource?.PlayOneShot(HoldSE);
        if (UnionRb is not null)
        {
            UnionRb.Velocity = Vector3.Zero;
            UnionRb.Constraints = Constraints.FreezeRotation;
        }
        GameObject.AddComponent(new FixedJoint { ConnectedBody = collision.Collider.AttachedRigidbody });
        GameObject.Tag = Tags.Player;
        GameObject.Layer = Layers.FormationModule;
        if (GetComponent<UnionMShotCon>() is { } gun) gun.shotID = shotID;
        Boost?.SetActive(false);
    }

    public void FixedUpdate()
    {
        if (!makeHold || CollObject is not { IsDestroyed: false } anchor || !UnionHpCon.BrokeBefore(anchor, Time.PhysicsSteps)) return;
        CollObject = null;
        GameObject.Tag = Tags.Union;
        GameObject.Layer = Layers.FreeModule;
        makeHold = false;
        if (GetComponent<FixedJoint>() is { } joint) Destroy(joint);
        // Freed, it would keep the formation's velocity and drift off; a loose module waits where it came off.
        if (UnionRb is not null) UnionRb.Velocity = Vector3.Zero;
        if (GetComponent<UnionMShotCon>() is { } gun) gun.shotID = -1;
        Boost?.SetActive(true);
    }
}
