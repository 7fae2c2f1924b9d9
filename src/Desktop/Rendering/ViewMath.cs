using System.Numerics;

namespace Weldwing.Desktop.Rendering;

/// <summary>
/// Camera matrices in System.Numerics' row-vector form. The world has +x on the right when looking
/// along +z; OpenGL's eye space looks along -z, so the view flips z, which mirrors the picture
/// relative to a plain right-handed view. Faces therefore wind the other way on screen.
/// </summary>
static class ViewMath
{
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(world, out var inverse);
        return inverse * Matrix4x4.CreateScale(1, 1, -1);
    }

    /// <summary>OpenGL perspective (depth -1 to 1) from a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>The drawing matrix of a unit mesh: scaled, offset, turned and placed like the object.</summary>
    public static Matrix4x4 Model(Vector3 scale, Vector3 offset, Quaternion rotation, Vector3 position) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(offset) *
        Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}
