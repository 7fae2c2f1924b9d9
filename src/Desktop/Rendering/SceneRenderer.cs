using System.Numerics;
using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Rendering;

/// <summary>
/// Draws the world's 3D scene through its main camera: the viewport within the game's area, the
/// sky or the camera's background, every live mesh renderer lit by the first light, and trails.
/// </summary>
sealed unsafe class SceneRenderer : IDisposable
{
    static readonly Vector3 DefaultLight = Vector3.Normalize(new Vector3(0.3f, 1f, -0.4f));

    readonly ShapeMeshes meshes = new();
    readonly SkyDrawer sky = new();
    readonly TrailDrawer trails = new();
    readonly MeshBatches batches = new();
    readonly List<MeshRenderer> renderers = new(1024);
    readonly List<TrailRenderer> trailRenderers = [];
    readonly Shader lit;
    Raylib_cs.Material litMaterial;
    readonly int emissionLoc, lightDirLoc, lightColorLoc, ambientLoc;

    public SceneRenderer()
    {
        lit = Raylib.LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
        lit.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(lit, "instanceTransform");
        emissionLoc = Raylib.GetShaderLocation(lit, "emission");
        lightDirLoc = Raylib.GetShaderLocation(lit, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(lit, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(lit, "ambient");
        litMaterial = Raylib.LoadMaterialDefault();
        litMaterial.Shader = lit;
    }

    /// <summary>Instances drawn in the last frame (for diagnostics).</summary>
    public int LastInstances { get; private set; }

    /// <summary>
    /// Draws into <paramref name="area"/> (render pixels from the top-left of a window <paramref name="width"/> ×
    /// <paramref name="height"/> render pixels), whose viewport the camera's rectangle is relative to.
    /// </summary>
    public void Draw(World world, Rectangle area, int width, int height)
    {
        Camera? camera = null;
        Light? light = null;
        Collect(world, ref camera, ref light);
        trails.Sample(trailRenderers, world.Clock.GameTime);
        if (camera is null) return;

        var vp = camera.Viewport;
        int areaW = (int)area.Width, areaH = (int)area.Height;
        int areaLeft = (int)area.X, areaBottom = height - (int)area.Y - areaH;
        int x = (int)MathF.Round(Math.Clamp(vp.X, 0, 1) * areaW);
        int y = (int)MathF.Round(Math.Clamp(vp.Y, 0, 1) * areaH);
        int w = Math.Min((int)MathF.Round(Math.Max(vp.Width, 0) * areaW), areaW - x);
        int h = Math.Min((int)MathF.Round(Math.Max(vp.Height, 0) * areaH), areaH - y);
        if (w <= 0 || h <= 0) return;
        x += areaLeft;
        y += areaBottom;

        Raylib.BeginScissorMode(x, height - y - h, w, h);
        Raylib.ClearBackground(RaylibColor.From(camera.Background with { A = 1 }));
        Raylib.EndScissorMode();

        var eye = camera.Transform.Position;
        var view = ViewMath.View(eye, camera.Transform.Rotation);
        var projection = ViewMath.Perspective(camera.FieldOfView, w / (float)h, camera.Near, camera.Far);
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));

        if (world.Render.Skybox is { } skybox) sky.Draw(skybox, meshes.Sphere, eye, camera.Far);

        Rlgl.EnableDepthTest();
        // The view mirrors the picture (see ViewMath), so the faces to hide are the front-wound ones.
        Rlgl.SetCullFace(0);
        SetLight(light);
        Batch(view);
        foreach (var b in batches.Opaque) DrawBatch(b);
        Rlgl.DisableDepthMask();
        foreach (var b in batches.Transparent) DrawBatch(b);
        Rlgl.EnableDepthMask();
        trails.Draw(eye, world.Clock.GameTime);
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.Viewport(0, 0, width, height);
    }

    void Collect(World world, ref Camera? camera, ref Light? light)
    {
        renderers.Clear();
        trailRenderers.Clear();
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            var components = go.Components;
            for (int j = 0; j < components.Count; j++)
            {
                switch (components[j])
                {
                    case { Enabled: false }: break;
                    case MeshRenderer r: renderers.Add(r); break;
                    case TrailRenderer t: trailRenderers.Add(t); break;
                    case Camera c when camera is null || (c.IsMain && !camera.IsMain): camera = c; break;
                    case Light l when light is null: light = l; break;
                }
            }
        }
    }

    void Batch(Matrix4x4 view)
    {
        batches.Clear();
        int count = 0;
        foreach (var r in renderers)
        {
            var material = r.Material;
            var color = material?.Color ?? new Engine.Color(0.7f, 0.7f, 0.7f);
            bool transparent = material?.Transparent ?? false;
            if (transparent && color.A <= 0.004f) continue;
            var t = r.Transform;
            var lossy = t.LossyScale;
            var mesh = meshes.Get(r.Shape, r.Size * lossy, out var scale, out int meshKey);
            var position = t.Position;
            var model = ViewMath.Model(scale, r.Offset * lossy, t.Rotation, position);
            float depth = transparent ? -Vector3.Transform(model.Translation, view).Z : 0;
            var key = new MeshBatches.Key(meshKey, color, material?.Emission ?? Engine.Color.Black, transparent);
            batches.Add(key, mesh, model, depth);
            count++;
        }
        batches.Seal();
        LastInstances = count;
    }

    void DrawBatch(MeshBatches.Batch b)
    {
        litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.From(b.Key.Transparent ? b.Key.Color : b.Key.Color with { A = 1 });
        var e = new Vector3(b.Key.Emission.R, b.Key.Emission.G, b.Key.Emission.B);
        Raylib.SetShaderValue(lit, emissionLoc, &e, ShaderUniformDataType.Vec3);
        var span = b.Span;
        fixed (Matrix4x4* transforms = span)
            Raylib.DrawMeshInstanced(b.Mesh, litMaterial, transforms, span.Length);
    }

    void SetLight(Light? light)
    {
        var dir = light is null ? DefaultLight : Vector3.Normalize(-light.Transform.Forward);
        var color = light is null ? new Vector3(0.75f) : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        float ambient = light?.Ambient ?? 0.45f;
        Raylib.SetShaderValue(lit, lightDirLoc, &dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, lightColorLoc, &color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, ambientLoc, &ambient, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        litMaterial.Shader = default;
        Raylib.UnloadShader(lit);
        sky.Dispose();
        meshes.Dispose();
    }
}
