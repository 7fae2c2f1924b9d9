/*
 * Draws the sky on a sphere centred on the eye, with its own shader and a mesh borrowed from the
 * caller. Draw expects the view and projection to be set already and has to run before the scene's
 * other geometry, which then covers it.
 */
using System.Numerics;
using Raylib_cs;

namespace Weldwing.Desktop.Rendering;

/// <summary>Draws the sky material as a dome around the camera, behind everything else.</summary>
sealed unsafe class SkyDrawer : IDisposable
{
    readonly Shader shader;
    Raylib_cs.Material material;
    readonly int horizonLoc, zenithLoc, rotationLoc;

    public SkyDrawer()
    {
        shader = Raylib.LoadShaderFromMemory(Shaders.SkyVertex, Shaders.SkyFragment);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        horizonLoc = Raylib.GetShaderLocation(shader, "horizon");
        zenithLoc = Raylib.GetShaderLocation(shader, "zenith");
        rotationLoc = Raylib.GetShaderLocation(shader, "rotation");
    }

    public void Draw(Engine.Material sky, Mesh sphere, Vector3 cameraPosition, float far)
    {
        var horizon = new Vector4(sky.Color.R, sky.Color.G, sky.Color.B, 1);
        var zenith = new Vector4(sky.SkyTop.R, sky.SkyTop.G, sky.SkyTop.B, 1);
        // The property is in degrees and the shader wants radians: 90 becomes about 1.57.
        float rotation = sky.GetFloat("_Rotation") * MathF.PI / 180f;
        Raylib.SetShaderValue(shader, horizonLoc, &horizon, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, zenithLoc, &zenith, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, rotationLoc, &rotation, ShaderUniformDataType.Float);

        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        // The camera is inside the sphere and sees its inner faces.
        Rlgl.DisableBackfaceCulling();
        // Scales a mesh of extent 1, so with far 1000 the dome is 500 across and its surface 250
        // from the eye, within the far plane.
        float radius = far * 0.5f;
        var model = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(cameraPosition);
        Raylib.DrawMesh(sphere, material, Matrix4x4.Transpose(model));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    public void Dispose()
    {
        material.Shader = default;
        Raylib.UnloadShader(shader);
    }
}
