using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Ordnance;

/// <summary>
/// A shell thrown forward that stops dead after 1 s and then steers itself on the course that would
/// reach the ship's hit box in the time left of <see cref="period"/>, moving itself every physics step.
/// </summary>
public sealed class EnemyHomingShellCon : Component, IUpdate, IFixedUpdate, ITriggerEnter
{
    /// <summary>Above this length the steering is clamped…</summary>
    public const float AccelerationLimit = 60f;
    /// <summary>…to this length.</summary>
    public const float ClampedAcceleration = 100f;

    public Rigidbody? rigid;
    public Vector3 velocity;
    public Vector3 acceleration;
    public GameObject? TargetObject;
    public Transform? target;
    public float period = 1.5f;
    public bool canHoming;

    protected override void Start()
    {
        rigid = GetComponent<Rigidbody>();
        rigid?.AddForce(Transform.Forward * 800f);
        Invoke(TargetSearch, 1f);
    }

    public void TargetSearch()
    {
        if (rigid is not null)
        {
            rigid.Velocity = Vector3.Zero;
            rigid.AngularVelocity = Vector3.Zero;
        }
        TargetObject = FindWithTag(Tags.HitBoxP);
        target = TargetObject?.Transform;
        canHoming = true;
    }

    public void Update()
    {
        if (!canHoming) return;
        acceleration = Vector3.Zero;
        // Without a target the shell keeps its last steered velocity.
        if (TargetObject is null || TargetObject.IsDestroyed || target is null) return;
        acceleration += Steering(target.Position - Transform.Position, velocity, period);
        float dt = Time.DeltaTime;
        period -= dt;
        velocity += acceleration * dt;
    }

    public void FixedUpdate()
    {
        if (canHoming && rigid is not null) rigid.MovePosition(Transform.Position + velocity * Time.FixedDeltaTime);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (EnemyHitRule.Strike(other)) Destroy(GameObject);
    }

    /// <summary>
    /// The constant acceleration that carries a body at <paramref name="velocity"/> across
    /// <paramref name="toTarget"/> in exactly <paramref name="time"/> seconds, raised to
    /// <see cref="ClampedAcceleration"/> along its own direction once it is longer than <see cref="AccelerationLimit"/>.
    /// </summary>
    /// <remarks>
    /// The limit is tested before dividing by the squared time, so a time at or near zero (the time
    /// keeps running down past it) gives the clamped acceleration instead of an overflow.
    /// </remarks>
    public static Vector3 Steering(Vector3 toTarget, Vector3 velocity, float time)
    {
        var lead = (toTarget - velocity * time) * 2f;
        float t2 = time * time;
        float length = lead.Length();
        if (length <= AccelerationLimit * t2) return t2 > 0 ? lead / t2 : Vector3.Zero;
        return lead / length * ClampedAcceleration;
    }
}
