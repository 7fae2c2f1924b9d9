/*
 * Checks the view, projection and model matrices by pushing known points through them. Ndc does
 * the camera work: it turns a world point into normalised screen coordinates, and the camera tests
 * assert on their sign or value. The model test transforms a single corner directly and needs no
 * camera.
 */
using System.Numerics;
using Weldwing.Desktop.Rendering;
using Weldwing.Engine;

namespace Weldwing.Desktop.Tests.Rendering;

public class ViewMathTests
{
    static Vector3 Ndc(Vector3 world, Vector3 eye, Quaternion rotation)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewMath.View(eye, rotation) * ViewMath.Perspective(60, 9 / 16f, 0.3f, 1000));
        // Dividing by a negative W would mirror X and Y, so a point behind the camera could pass a
        // sign check by accident.
        Assert.True(clip.W > 0, "the point is behind the camera");
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    /// <summary>
    /// At pitch 90 the camera looks along the world's vertical axis, where a view built from a
    /// fixed up vector would have no right direction.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 180, 0)]
    [InlineData(90, 0, 0)]
    [InlineData(35, -120, 0)]
    [InlineData(10, 45, 20)]
    public void CameraRightAndUp_LandRightAndUpOnScreen(float pitch, float yaw, float roll)
    {
        var eye = new Vector3(4, 30, -12);
        var rotation = Rotation.Euler(pitch, yaw, roll);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var ahead = eye + forward * 10;

        var centre = Ndc(ahead, eye, rotation);
        Assert.Equal(0, centre.X, 4);
        Assert.Equal(0, centre.Y, 4);
        Assert.True(Ndc(ahead + right * 2, eye, rotation).X > 0.1f);
        Assert.True(Ndc(ahead + up * 2, eye, rotation).Y > 0.1f);
    }

    [Fact]
    public void LookingAlongPlusZ_PutsPlusXOnTheRight()
    {
        Assert.True(Ndc(new Vector3(3, 0, 10), Vector3.Zero, Quaternion.Identity).X > 0);
        Assert.True(Ndc(new Vector3(-3, 0, 10), Vector3.Zero, Quaternion.Identity).X < 0);
    }

    [Theory]
    [InlineData(0.3f, -1f)]
    [InlineData(1000f, 1f)]
    public void Perspective_MapsNearAndFarToTheDepthRange(float distance, float depth)
    {
        Assert.Equal(depth, Ndc(new Vector3(0, 0, distance), Vector3.Zero, Quaternion.Identity).Z, 3);
    }

    /// <summary>
    /// Traced: 0.5 doubles to 1, the unscaled offset makes it (1, 0, 1), the 90 degree yaw turns
    /// that to (1, 0, -1), and placing adds 10 to X. Scaling the offset as well would give X = 12.
    /// </summary>
    [Fact]
    public void Model_ScalesOffsetsTurnsThenPlaces()
    {
        var model = ViewMath.Model(new Vector3(2), new Vector3(0, 0, 1), Rotation.Euler(0, 90, 0), new Vector3(10, 0, 0));

        var corner = Vector3.Transform(new Vector3(0.5f, 0, 0), model);

        Assert.Equal(11, corner.X, 4);
        Assert.Equal(-1, corner.Z, 4);
    }
}
