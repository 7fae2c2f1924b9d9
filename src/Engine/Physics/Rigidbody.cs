using System.Numerics;

namespace Weldwing.Engine;

/// <summary>A simulated body; its pose flows back to the object's transform after each physics step.</summary>
public sealed class Rigidbody : Component
{
    public float Mass { get; set; } = 1f;
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public Constraints Constraints { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        Velocity += mode switch
        {
            ForceMode.Force => force * Clock.FixedStep / Mass,
            ForceMode.Impulse => force / Mass,
            ForceMode.Acceleration => force * Clock.FixedStep,
            _ => force,
        };
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        AngularVelocity += mode switch
        {
            ForceMode.Force => torque * Clock.FixedStep / Mass,
            ForceMode.Impulse => torque / Mass,
            ForceMode.Acceleration => torque * Clock.FixedStep,
            _ => torque,
        };
    }

    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;
}
