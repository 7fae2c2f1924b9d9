/*
 * Pins down the rotation conventions: angles in degrees, +Z as forward, +X as right and +Y as up.
 * Euler is checked first against known directions and a product of single-axis turns, and the
 * ToEuler tests then build on it by converting back and forth. LookRotation and RotateTowards are
 * checked by the directions and angles they produce.
 */
using System.Numerics;

namespace Weldwing.Engine.Tests.Maths;

public class RotationTests
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row holds pitch, yaw and roll, then the expected forward. Positive yaw turns forward to
    /// +X, positive pitch tips it down to -Y, and roll leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 1)]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 0, 90, 0, 0, 1)]
    public void Euler_TurnsForwardAsTheConventionsSay(float pitch, float yaw, float roll, float x, float y, float z)
    {
        Near(new Vector3(x, y, z), Vector3.Transform(Vector3.UnitZ, Rotation.Euler(pitch, yaw, roll)));
    }

    [Fact]
    public void Euler_AppliesRollThenPitchThenYaw()
    {
        var q = Rotation.Euler(30, 60, 45);

        // A System.Numerics quaternion product applies its right-hand factor first, so this reads
        // as roll, then pitch, then yaw.
        var composed = Rotation.AngleAxis(60, Vector3.UnitY) * Rotation.AngleAxis(30, Vector3.UnitX) * Rotation.AngleAxis(45, Vector3.UnitZ);

        Assert.True(Rotation.Angle(q, composed) < 1e-3f);
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Rotation.Euler(0, 0, 90)));
    }

    /// <summary>
    /// At a pitch of 90 or -90, yaw and roll turn about the same line, so many angle triples
    /// describe one rotation. The test therefore compares the rebuilt rotation, not the angles; the
    /// rows at 89.5 and 270.2 come close to that point.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(0, 180, 0)]
    [InlineData(300, 45, 200)]
    [InlineData(89.5f, 30, 40)]
    [InlineData(270.2f, 120, 10)]
    [InlineData(90, 45, 0)]
    [InlineData(90, 10, 35)]
    [InlineData(-90, 0, 80)]
    public void ToEuler_GivesAnglesThatRebuildTheSameRotation(float pitch, float yaw, float roll)
    {
        var q = Rotation.Euler(pitch, yaw, roll);

        var angles = Rotation.ToEuler(q);

        Assert.True(Rotation.Angle(q, Rotation.Euler(angles)) < 0.01f, $"{angles}");
        Assert.All([angles.X, angles.Y, angles.Z], a => Assert.InRange(a, 0f, 359.9999f));
    }

    [Fact]
    public void ToEuler_ReturnsPlainAnglesAsGiven()
    {
        Near(new Vector3(10, 20, 30), Rotation.ToEuler(Rotation.Euler(10, 20, 30)), 1e-3f);
        Near(new Vector3(0, 180, 0), Rotation.ToEuler(Rotation.Euler(0, 180, 0)), 1e-3f);
        // Angles come back in the range from 0 up to 360, so -10 returns as 350 and -90 as 270.
        Near(new Vector3(350, 270, 0), Rotation.ToEuler(Rotation.Euler(-10, -90, 0)), 1e-3f);
    }

    [Fact]
    public void ToEuler_RoundTripsAnyRotation()
    {
        // A fixed seed makes a failing case repeat on the next run.
        var random = new GameRandom(21);
        for (int i = 0; i < 500; i++)
        {
            var q = Rotation.Euler(random.Range(-180f, 180f), random.Range(-180f, 180f), random.Range(-180f, 180f));
            Assert.True(Rotation.Angle(q, Rotation.Euler(Rotation.ToEuler(q))) < 0.02f);
        }
    }

    [Theory]
    [InlineData(0, 0, 1, 0, 1, 0)]
    [InlineData(1, 0, 0, 0, 1, 0)]
    [InlineData(0, 0, -1, 0, 1, 0)]
    [InlineData(1, -2, 3, 0, 1, 0)]
    [InlineData(0, 0, 1, 1, 1, 0)]
    [InlineData(0, 1, 0, 0, 1, 0)]
    public void LookRotation_FacesTheDirection_WithRightEqualToUpCrossForward(float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var forward = new Vector3(fx, fy, fz);
        var up = new Vector3(ux, uy, uz);

        var q = Rotation.LookRotation(forward, up);

        var f = Vector3.Normalize(forward);
        Near(f, Vector3.Transform(Vector3.UnitZ, q));
        var right = Vector3.Transform(Vector3.UnitX, q);
        Assert.Equal(0f, Vector3.Dot(right, f), 4);
        var cross = Vector3.Cross(up, f);
        // When up is parallel to forward, as in the last row, the cross product is zero and names
        // no right axis, so only the right angle to forward is checked. For forward (0, 0, 1) and
        // up (1, 1, 0) it is (1, -1, 0) before normalizing.
        if (cross.LengthSquared() > 1e-6f) Near(Vector3.Normalize(cross), right);
    }

    [Fact]
    public void LookRotation_OfTheNearEnd_IsAYawOf180()
    {
        var q = Rotation.LookRotation(-Vector3.UnitZ);

        Assert.Equal(180f, Rotation.ToEuler(q).Y, 3);
        // A pitch of 180 would also face -Z but leave right at +X; right at -X shows that the turn
        // was a yaw.
        Near(-Vector3.UnitX, Vector3.Transform(Vector3.UnitX, q));
    }

    [Fact]
    public void DegenerateInputs_GiveNoTurn()
    {
        Assert.Equal(Quaternion.Identity, Rotation.LookRotation(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Rotation.AngleAxis(90, Vector3.Zero));
    }

    [Fact]
    public void RotateTowards_TurnsAtMostTheGivenAngle_AndStopsOnTheTarget()
    {
        var from = Quaternion.Identity;
        var to = Rotation.Euler(0, 90, 0);

        var step = Rotation.RotateTowards(from, to, 30);

        Assert.Equal(30f, Rotation.Angle(from, step), 2);
        // From 30 degrees only 60 remain, so a limit of 100 must land exactly on the target and
        // not overshoot.
        Assert.Equal(to, Rotation.RotateTowards(step, to, 100));
    }
}
