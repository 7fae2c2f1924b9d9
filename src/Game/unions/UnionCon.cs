using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Unions;

/// <summary>
/// A union block's flight and capture: it drifts and spins in, welds onto the ship or anything already
/// welded to it at the first touch, and breaks when what it hangs on has become scrap.
/// </summary>
public sealed class UnionCon : Component, IFixedUpdate, ICollisionEnter
{
    /// <summary>Linear and angular impulse of a new block, along its own forward axis and about the vertical.</summary>
    const float LaunchImpulse = 30f, SpinImpulse = 100f;
    const float FullWidth = 2f, WidthStep = 0.4f;

    public bool makeScrap;
    public bool makeHold;
    public bool banHold;
    public Rigidbody? UnionRb;
    public AudioSource? audioSource;
    public AudioClip? HoldSE;
    public GameObject? CollObject;
    public GameObject? GameDirector;

    protected override void Start()
    {
        GameDirector = FindWithTag(Tags.GameDirector);
        UnionRb = GetComponent<Rigidbody>();
        audioSource = GetComponent<AudioSource>();
        var skills = UnionSkills.Of(GameDirector);
        if (!skills.moveFix && UnionRb is not null)
        {
            UnionRb.AddTorque(new Vector3(0f, SpinImpulse, 0f), ForceMode.Impulse);
            UnionRb.AddForce(Transform.Forward * LaunchImpulse, ForceMode.Impulse);
        }
        if (skills.unionSize < 0)
        {
            float w = FullWidth + WidthStep * skills.unionSize;
            Transform.LocalScale = new Vector3(w, FullWidth, w);
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (other.CompareTag(Tags.Player) || other.CompareTag(Tags.HitBoxU))
        {
            if (makeHold || banHold) return;
            Capture(other, collision.Collider.AttachedRigidbody);
        }
        else if (!makeHold && !banHold) GetComponent<UnionShotCon>()?.Spread(2);
    }

    public void FixedUpdate()
    {
        if (!makeHold || makeScrap || CollObject is not { IsDestroyed: false } anchor) return;
        if (!UnionHpCon.BrokeBefore(anchor, Time.PhysicsSteps)) return;
        makeScrap = true;
        GetComponent<UnionHpCon>()?.Break();
    }

    void Capture(GameObject other, Rigidbody? anchor)
    {
        if (UnionRb is not null)
        {
            UnionRb.Velocity = Vector3.Zero;
            UnionRb.Constraints = Constraints.FreezeRotation;
        }
        makeHold = true;
        CollObject = other;
        audioSource?.PlayOneShot(HoldSE);
        GameObject.AddComponent(new FixedJoint { ConnectedBody = anchor });
        GameObject.Tag = Tags.HitBoxU;
        GameObject.Layer = Layers.Formation;
        if (GetComponent<UnionShotCon>() is { } gun)
        {
            gun.shotID = 0;
            gun.Spread(1);
        }
    }
}
