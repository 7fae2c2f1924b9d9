using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Weldwing.Engine;

/// <summary>
/// The motion of a body that no library body carries: one whose colliders are all shells, so nothing
/// pushes it and it only flies. The step is the library's own for a lone body (move, turn, then the
/// axis locks and the damping), so such a body moves as it would there, without a place among the
/// library's bodies and islands.
/// </summary>
struct FreeMotion
{
    public JVector Position;
    public JQuaternion Orientation;
    public JVector Velocity;
    public JVector Spin;
    /// <summary>Inverse inertia in the body's own frame.</summary>
    public JSymmetricMatrix InverseInertia;
    /// <summary>What each step keeps of the velocity and of the spin.</summary>
    public float Keep;
    public float TurnKeep;
    public MotionAxes Allowed;

    public void Step(float dt)
    {
        Position += Velocity * dt;
        Orientation = JQuaternion.Normalize(MathHelper.RotationQuaternion(Spin, dt) * Orientation);
        if (Allowed != MotionAxes.All)
        {
            Velocity = Linear(Velocity, Allowed);
            Spin = Angular(Spin, Allowed);
        }
        Velocity *= Keep;
        Spin *= TurnKeep;
    }

    /// <summary>Inverse inertia in world axes, with the locked turns taken out.</summary>
    public readonly JSymmetricMatrix InverseInertiaWorld()
    {
        var turn = JMatrix.CreateFromQuaternion(Orientation);
        JSymmetricMatrix.Transform(InverseInertia, turn, out var world);
        if ((Allowed & MotionAxes.Angular) != MotionAxes.Angular) Lock(ref world, Allowed);
        return world;
    }

    public static JVector Linear(JVector v, MotionAxes allowed)
    {
        if ((allowed & MotionAxes.LinearX) == 0) v.X = 0f;
        if ((allowed & MotionAxes.LinearY) == 0) v.Y = 0f;
        if ((allowed & MotionAxes.LinearZ) == 0) v.Z = 0f;
        return v;
    }

    public static JVector Angular(JVector w, MotionAxes allowed)
    {
        if ((allowed & MotionAxes.AngularX) == 0) w.X = 0f;
        if ((allowed & MotionAxes.AngularY) == 0) w.Y = 0f;
        if ((allowed & MotionAxes.AngularZ) == 0) w.Z = 0f;
        return w;
    }

    /// <summary>Removes each locked axis from the inverse inertia, folding its coupling into the axes left free.</summary>
    static void Lock(ref JSymmetricMatrix m, MotionAxes allowed)
    {
        if ((allowed & MotionAxes.Angular) == 0) { m = JSymmetricMatrix.Zero; return; }
        if ((allowed & MotionAxes.AngularX) == 0)
        {
            if (m.M11 > 0f)
            {
                float a = m.M12 / m.M11, b = m.M13 / m.M11;
                m.M22 -= a * m.M12; m.M23 -= a * m.M13; m.M33 -= b * m.M13;
            }
            m.M11 = m.M12 = m.M13 = 0f;
        }
        if ((allowed & MotionAxes.AngularY) == 0)
        {
            if (m.M22 > 0f)
            {
                float a = m.M12 / m.M22, b = m.M23 / m.M22;
                m.M11 -= a * m.M12; m.M13 -= a * m.M23; m.M33 -= b * m.M23;
            }
            m.M12 = m.M22 = m.M23 = 0f;
        }
        if ((allowed & MotionAxes.AngularZ) == 0)
        {
            if (m.M33 > 0f)
            {
                float a = m.M13 / m.M33, b = m.M23 / m.M33;
                m.M11 -= a * m.M13; m.M12 -= a * m.M23; m.M22 -= b * m.M23;
            }
            m.M13 = m.M23 = m.M33 = 0f;
        }
    }
}
