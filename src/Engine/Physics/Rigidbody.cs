using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Weldwing.Engine;

/// <summary>A simulated body; its pose flows back to the object's transform after each physics step.</summary>
/// <remarks>
/// The body enters the physics world when it is enabled on an active object and takes the colliders on
/// its object and below it; when it leaves (disabled, destroyed or deactivated) they go to the next body
/// above or become static, and it keeps its velocity for its return. Game code may write the object's
/// position or rotation at any time: the body takes the new pose at the next step, without being pulled
/// back. A body welded by a <see cref="FixedJoint"/> rides on its formation's compound: it keeps its own
/// object, colliders and contacts, but its velocity is the formation's, and writes to its velocity are
/// ignored until the weld is removed. Velocities, forces and poses that are not finite are ignored, so a
/// stray division by zero cannot corrupt the simulation.
/// </remarks>
public sealed class Rigidbody : Component, IPoseListener
{
    float mass = 1f;
    Vector3 velocity;
    Vector3 angularVelocity;
    bool isKinematic;
    bool useGravity = true;
    float drag;
    float angularDrag = 0.05f;
    Constraints constraints;
    List<Rigidbody>? weldChildren;
    static readonly List<Rigidbody> NoChildren = [];

    public Rigidbody() => Watch = new PoseWatch(this);

    /// <summary>Mass in the game's units; the inertia follows from the solid colliders' shapes.</summary>
    /// <remarks>A formation weighs the sum of its bodies' masses.</remarks>
    public float Mass
    {
        get => mass;
        set { mass = Math.Max(value, 1e-6f); if (InWorld) World.Physics.Reshape(Host); }
    }

    /// <summary>Units per second in world axes.</summary>
    public Vector3 Velocity
    {
        get
        {
            if (!InWorld) return velocity;
            if (Free) return Motion.Velocity;
            if (WeldParent is null) return Body!.Velocity;
            var host = Host.Body!;
            Vector3 w = host.AngularVelocity;
            Vector3 r = Vector3.Transform(OffsetPosition, (Quaternion)host.Orientation);
            return (Vector3)host.Velocity + Vector3.Cross(w, r);
        }
        set
        {
            if (!Finite(value)) return;
            if (!InWorld) velocity = value;
            else if (Free) Motion.Velocity = FreeMotion.Linear(value, Motion.Allowed);
            else if (WeldParent is null) Body!.Velocity = value;
        }
    }

    /// <summary>Radians per second about world axes, capped at <see cref="MaxAngularVelocity"/> when forces change it.</summary>
    public Vector3 AngularVelocity
    {
        get => !InWorld ? angularVelocity : Free ? Motion.Spin : Host.Body!.AngularVelocity;
        set
        {
            if (!Finite(value)) return;
            if (!InWorld) angularVelocity = value;
            else if (Free) Motion.Spin = FreeMotion.Angular(value, Motion.Allowed);
            else if (WeldParent is null) Body!.AngularVelocity = value;
        }
    }

    /// <summary>Whether <see cref="PhysicsWorld.Gravity"/> pulls the body; a formation follows its root's setting.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (InWorld) World.Physics.Refall(this);
        }
    }

    /// <summary>A kinematic body moves only at its velocity, by <see cref="MovePosition"/> or by pose writes; contacts never push it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (InWorld) World.Physics.Resettle(this);
            ApplySettings();
            if (InWorld) World.Physics.Refall(this);
        }
    }

    /// <summary>Linear damping per second: each step keeps 1 − drag × step of the velocity.</summary>
    public float Drag
    {
        get => drag;
        set { drag = Math.Max(0f, value); ApplySettings(); }
    }

    /// <summary>Angular damping per second, as <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = Math.Max(0f, value); ApplySettings(); }
    }

    /// <summary>World axes along which the body may not move or about which it may not turn.</summary>
    public Constraints Constraints
    {
        get => constraints;
        set { constraints = value; ApplySettings(); }
    }

    /// <summary>Spin beyond this many radians per second is cut back when a torque or angular impulse is applied.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    internal JBody? Body { get; set; }
    /// <summary>In the world without a library body: the physics world moves it itself (see <see cref="FreeMotion"/>).</summary>
    internal bool Free { get; set; }
    internal FreeMotion Motion;
    internal Rigidbody? WeldParent { get; set; }
    /// <summary>The bodies welded directly below this one; most bodies (every shell) have none, so the list is made at the first weld.</summary>
    internal List<Rigidbody> WeldChildren => weldChildren ?? NoChildren;
    /// <summary>Whether bodies are welded below this one, read without touching the list.</summary>
    internal bool HasWeldChildren { get; private set; }
    /// <summary>The library body's data, read through its handle without touching the body object.</summary>
    internal Jitter2.Unmanaged.JHandle<Jitter2.Dynamics.RigidBodyData> Data { get; private set; }
    /// <summary>Pose relative to the host body while welded.</summary>
    internal Vector3 OffsetPosition { get; set; }
    internal Quaternion OffsetRotation { get; set; } = Quaternion.Identity;
    internal List<Collider> Colliders { get; } = new(1);
    internal bool InWorld { get; set; }
    internal int Index { get; set; } = -1;
    internal int FallIndex { get; set; } = -1;
    internal bool Dirty { get; set; }
    internal bool Pending { get; set; }
    /// <summary>The physics world is putting the simulated pose on the transform.</summary>
    internal bool BeingWritten { get; set; }
    internal Vector3 Scale { get; set; }
    internal PoseWatch Watch { get; }

    void IPoseListener.OnPoseWritten()
    {
        if (!BeingWritten) World.Physics.MarkDirty(this);
    }
    internal Vector3 Momentum { get; set; }
    internal Vector3 AngularMomentum { get; set; }
    internal Vector3 DeltaVelocity { get; set; }
    internal Vector3 DeltaAngularVelocity { get; set; }
    internal Vector3? MoveTarget { get; set; }
    internal Quaternion? TurnTarget { get; set; }

    /// <summary>The body whose library body carries this one: itself unless welded.</summary>
    internal Rigidbody Host => WeldParent is null ? this : WeldParent.Host;

    /// <summary>Mass of this body and of every body welded below it.</summary>
    internal float FormationMass
    {
        get
        {
            float m = mass;
            foreach (var child in WeldChildren) m += child.FormationMass;
            return m;
        }
    }

    /// <remarks>
    /// Modes: force = F × step / mass (one step of push), impulse = F / mass, velocity change = F,
    /// acceleration = F × step. Applied at the start of the next physics step, on top of any velocity
    /// written meanwhile; a welded body pushes its whole formation. Kinematic bodies ignore forces.
    /// </remarks>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: Momentum += force * Clock.FixedStep; break;
            case ForceMode.Impulse: Momentum += force; break;
            case ForceMode.VelocityChange: DeltaVelocity += force; break;
            default: DeltaVelocity += force * Clock.FixedStep; break;
        }
        World.Physics.MarkPending(this);
    }

    /// <remarks>The same modes as <see cref="AddForce"/>, through the body's inertia about its origin.</remarks>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: AngularMomentum += torque * Clock.FixedStep; break;
            case ForceMode.Impulse: AngularMomentum += torque; break;
            case ForceMode.VelocityChange: DeltaAngularVelocity += torque; break;
            default: DeltaAngularVelocity += torque * Clock.FixedStep; break;
        }
        World.Physics.MarkPending(this);
    }

    /// <summary>Moves a kinematic body to <paramref name="position"/> during the next step, pushing what it meets.</summary>
    /// <remarks>On a non-kinematic body it writes the object's position (a teleport).</remarks>
    public void MovePosition(Vector3 position)
    {
        if (!isKinematic || !InWorld) { Transform.Position = position; return; }
        MoveTarget = position;
        World.Physics.MarkPending(this);
    }

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> during the next step.</summary>
    /// <remarks>On a non-kinematic body it writes the object's rotation.</remarks>
    public void MoveRotation(Quaternion rotation)
    {
        if (!isKinematic || !InWorld) { Transform.Rotation = rotation; return; }
        TurnTarget = Quaternion.Normalize(rotation);
        World.Physics.MarkPending(this);
    }

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);

    /// <summary>Creates and configures the library body that carries this one and its formation.</summary>
    internal void CreateBody(Jitter2.World jitter, Vector3 position, Quaternion rotation, Vector3 v, Vector3 w)
    {
        var body = jitter.CreateRigidBody();
        body.Tag = this;
        Data = body.Handle;
        body.Position = position;
        body.Orientation = rotation;
        body.AffectedByGravity = false;
        body.EnableGyroscopicForces = false;
        Body = body;
        ApplySettings();
        body.Velocity = v;
        body.AngularVelocity = w;
    }

    internal void AddWeldChild(Rigidbody child)
    {
        (weldChildren ??= []).Add(child);
        HasWeldChildren = true;
    }

    internal void RemoveWeldChild(Rigidbody child)
    {
        weldChildren?.Remove(child);
        HasWeldChildren = weldChildren is { Count: > 0 };
    }

    /// <summary>Keeps what the body had while it was out of the world, for its return.</summary>
    internal void Keep(Vector3 v, Vector3 w)
    {
        velocity = v;
        angularVelocity = w;
    }

    internal Vector3 KeptVelocity => velocity;
    internal Vector3 KeptAngularVelocity => angularVelocity;

    /// <summary>Starts the body on its own motion at the given pose, with no library body.</summary>
    internal void CreateMotion(Vector3 position, Quaternion rotation, Vector3 v, Vector3 w)
    {
        Free = true;
        Motion = new FreeMotion { Position = position, Orientation = rotation, InverseInertia = Jitter2.LinearMath.JSymmetricMatrix.Identity };
        ApplySettings();
        Motion.Velocity = FreeMotion.Linear(v, Motion.Allowed);
        Motion.Spin = FreeMotion.Angular(w, Motion.Allowed);
    }

    void ApplySettings()
    {
        if (Free)
        {
            Motion.Keep = 1f - Math.Min(drag * Clock.FixedStep, 1f);
            Motion.TurnKeep = 1f - Math.Min(angularDrag * Clock.FixedStep, 1f);
            Motion.Allowed = Axes(constraints);
            Motion.Velocity = FreeMotion.Linear(Motion.Velocity, Motion.Allowed);
            Motion.Spin = FreeMotion.Angular(Motion.Spin, Motion.Allowed);
            return;
        }
        if (Body is not { } body) return;
        body.MotionType = isKinematic ? Jitter2.Dynamics.MotionType.Kinematic : Jitter2.Dynamics.MotionType.Dynamic;
        body.Damping = (Math.Min(drag * Clock.FixedStep, 1f), Math.Min(angularDrag * Clock.FixedStep, 1f));
        body.AllowedMotion = Axes(constraints);
    }

    internal static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    static Jitter2.Dynamics.MotionAxes Axes(Constraints c)
    {
        var m = Jitter2.Dynamics.MotionAxes.All;
        if (c.HasFlag(Constraints.FreezePositionX)) m &= ~Jitter2.Dynamics.MotionAxes.LinearX;
        if (c.HasFlag(Constraints.FreezePositionY)) m &= ~Jitter2.Dynamics.MotionAxes.LinearY;
        if (c.HasFlag(Constraints.FreezePositionZ)) m &= ~Jitter2.Dynamics.MotionAxes.LinearZ;
        if (c.HasFlag(Constraints.FreezeRotationX)) m &= ~Jitter2.Dynamics.MotionAxes.AngularX;
        if (c.HasFlag(Constraints.FreezeRotationY)) m &= ~Jitter2.Dynamics.MotionAxes.AngularY;
        if (c.HasFlag(Constraints.FreezeRotationZ)) m &= ~Jitter2.Dynamics.MotionAxes.AngularZ;
        return m;
    }
}
