/*
 * Turns a world into one 3D picture per Draw call. Collect walks the objects and fills the
 * component lists, the trails are sampled from them, and Scene groups the instances by mesh and
 * material and issues the draw calls. The lists, batches and shader uniforms are shared between
 * these steps, so their order matters: collect, sample, batch, then opaque before blended. Scene
 * draws straight into the window or, with bloom on, between the bloom pass's Begin and End. It
 * puts the saved matrices back before it returns.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Rendering;

/// <summary>
/// Draws the world's 3D scene through its main camera: the viewport within the game's area, the
/// sky or the camera's background, every live mesh renderer and particle burst lit by the first
/// light and fogged below the field, trails, and glows added on top; screen shakes move the view.
/// </summary>
sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>
    /// Points from the surface toward the light, at unit length because the fragment shader uses it
    /// in dot products without normalising it.
    /// </summary>
    static readonly Vector3 DefaultLight = Vector3.Normalize(new Vector3(0.3f, 1f, -0.4f));

    readonly ShapeMeshes meshes = new();
    readonly SkyDrawer sky = new();
    readonly TrailDrawer trails = new();
    readonly MeshBatches batches = new();
    readonly BloomPass bloom = new();
    readonly List<MeshRenderer> renderers = new(1024);
    readonly List<TrailRenderer> trailRenderers = [];
    readonly List<ParticleBurst> bursts = new(256);
    readonly List<ScreenShake> shakes = [];
    readonly Shader lit;
    Raylib_cs.Material litMaterial;
    readonly int emissionLoc, coreLoc, lightDirLoc, lightColorLoc, ambientLoc, eyeLoc, fogColorLoc, fogTopLoc, fogDepthLoc, additiveLoc;
    /// <summary>
    /// Counts calls to ShakeOffset and is the phase of the wobble, so the jitter advances per drawn
    /// picture and not with game time.
    /// </summary>
    long frame;

    public SceneRenderer()
    {
        lit = Raylib.LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
        // raylib's instanced draw feeds the per-instance matrices to the attribute held in the
        // MatrixModel slot; without this the instances would get no transforms.
        lit.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(lit, "instanceTransform");
        emissionLoc = Raylib.GetShaderLocation(lit, "emission");
        coreLoc = Raylib.GetShaderLocation(lit, "core");
        lightDirLoc = Raylib.GetShaderLocation(lit, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(lit, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(lit, "ambient");
        eyeLoc = Raylib.GetShaderLocation(lit, "eye");
        fogColorLoc = Raylib.GetShaderLocation(lit, "fogColor");
        fogTopLoc = Raylib.GetShaderLocation(lit, "fogTop");
        fogDepthLoc = Raylib.GetShaderLocation(lit, "fogDepth");
        additiveLoc = Raylib.GetShaderLocation(lit, "additive");
        litMaterial = Raylib.LoadMaterialDefault();
        litMaterial.Shader = lit;
    }

    /// <summary>Instances drawn in the last frame (for diagnostics).</summary>
    public int LastInstances { get; private set; }

    /// <summary>Whether screen shakes move the view (a player may turn them off).</summary>
    public bool Shake { get; set; } = true;

    /// <summary>Whether bright parts glow into their surroundings (a pass over the picture; off costs nothing).</summary>
    public bool Bloom { get; set; }

    /// <summary>Seconds of CPU the last frame spent gathering and arranging what to draw, before handing it to the GPU.</summary>
    public double LastPrepareSeconds { get; private set; }

    /// <summary>
    /// Draws into <paramref name="area"/> (render pixels from the top-left of a window <paramref name="width"/> ×
    /// <paramref name="height"/> render pixels), whose viewport the camera's rectangle is relative to.
    /// </summary>
    public void Draw(World world, Rectangle area, int width, int height)
    {
        long started = Stopwatch.GetTimestamp();
        Camera? camera = null;
        Light? light = null;
        Collect(world, ref camera, ref light);
        // Comes before the camera and size checks, so trails go on recording and expiring in
        // frames that draw nothing.
        trails.Sample(trailRenderers, world.Clock.GameTime);
        LastPrepareSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        // On this return LastInstances keeps the value of the last picture that was batched.
        if (camera is null) return;

        var vp = camera.Viewport;
        int areaW = (int)area.Width, areaH = (int)area.Height;
        // The area counts from the top-left, OpenGL viewports from the bottom-left: in a window
        // 1000 high, an area at Y 100 and 700 high has its bottom at 1000 - 100 - 700 = 200.
        int areaLeft = (int)area.X, areaBottom = height - (int)area.Y - areaH;
        // The corner is clamped into the area and the size is cut at its far edge: X 0.5 and width
        // 1 in an area 800 wide give x = 400 and w = min(800, 400) = 400.
        int x = (int)MathF.Round(Math.Clamp(vp.X, 0, 1) * areaW);
        int y = (int)MathF.Round(Math.Clamp(vp.Y, 0, 1) * areaH);
        int w = Math.Min((int)MathF.Round(Math.Max(vp.Width, 0) * areaW), areaW - x);
        int h = Math.Min((int)MathF.Round(Math.Max(vp.Height, 0) * areaH), areaH - y);
        // Scene relies on this check, as it divides by h for the aspect ratio.
        if (w <= 0 || h <= 0) return;
        x += areaLeft;
        y += areaBottom;

        if (Bloom)
        {
            // The texture is only as large as the viewport, so the scene starts at 0, 0 in it. End
            // takes the place in the window from the top-left, hence the flip back.
            bloom.Begin(w, h);
            Scene(world, camera, light, 0, 0, w, h, width, height, inTexture: true);
            bloom.End(x, height - y - h);
        }
        else
        {
            Scene(world, camera, light, x, y, w, h, width, height, inTexture: false);
        }
    }

    /// <summary>
    /// The 3D picture in the viewport (<paramref name="x"/>, <paramref name="y"/> from the bottom left)
    /// of the window, or of the bloom pass's texture.
    /// </summary>
    void Scene(World world, Camera camera, Light? light, int x, int y, int w, int h, int width, int height, bool inTexture)
    {
        if (inTexture)
        {
            Raylib.ClearBackground(RaylibColor.From(camera.Background with { A = 1 }));
        }
        else
        {
            // ClearBackground alone would wipe the whole window; the scissor limits it to the
            // viewport and, unlike the viewport, counts from the top.
            Raylib.BeginScissorMode(x, height - y - h, w, h);
            Raylib.ClearBackground(RaylibColor.From(camera.Background with { A = 1 }));
            Raylib.EndScissorMode();
        }

        long started = Stopwatch.GetTimestamp();
        double now = world.Clock.GameTime;
        var eye = camera.Transform.Position + ShakeOffset(camera.Transform, now);
        var view = ViewMath.View(eye, camera.Transform.Rotation);
        var projection = ViewMath.Perspective(camera.FieldOfView, w / (float)h, camera.Near, camera.Far);
        Batch(view, now);
        LastPrepareSeconds += Stopwatch.GetElapsedTime(started).TotalSeconds;

        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        // rlgl draws queued vertices with the matrices current at the flush, so anything queued
        // earlier must go out before they change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        // System.Numerics lays matrices out for row vectors and raylib for column vectors, hence
        // the transposes.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));

        // The sky neither tests nor writes depth, so it has to come first for the rest to cover
        // it.
        if (world.Render.Skybox is { } skybox) sky.Draw(skybox, meshes.Sphere, eye, camera.Far);

        Rlgl.EnableDepthTest();
        // The view mirrors the picture (see ViewMath), so the faces to hide are the front-wound ones.
        Rlgl.SetCullFace(0);
        SetLight(light);
        SetFog(world.Render, eye);
        foreach (var b in batches.Opaque) DrawBatch(b);
        // Transparent batches are tested against the opaque depth but write none of their own, so
        // a near one can't cut out another drawn after it.
        Rlgl.DisableDepthMask();
        foreach (var b in batches.Transparent) DrawBatch(b);
        trails.Draw(eye, now);
        if (batches.Additive.Count > 0)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
            // The uniform keeps its value in the shader until set again, so it must return to 0,
            // or the next picture's opaque batches would take the additive branch.
            SetAdditive(true);
            foreach (var b in batches.Additive) DrawBatch(b);
            SetAdditive(false);
            Raylib.EndBlendMode();
        }
        Rlgl.EnableDepthMask();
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
        bursts.Clear();
        shakes.Clear();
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
                    // Must stay the first case: the switch takes the first match, so a disabled
                    // component never reaches the type cases.
                    case { Enabled: false }: break;
                    case MeshRenderer r: renderers.Add(r); break;
                    case TrailRenderer t: trailRenderers.Add(t); break;
                    case ParticleBurst p: bursts.Add(p); break;
                    case ScreenShake s: shakes.Add(s); break;
                    // The first camera found holds until a main one turns up, and the first main
                    // one then stays: of A (not main), B (main) and C (main), B is used.
                    case Camera c when camera is null || (c.IsMain && !camera.IsMain): camera = c; break;
                    case Light l when light is null: light = l; break;
                }
            }
        }
    }

    /// <summary>
    /// Rebuilds the batches from the collected lists for this view. Seal comes after the last Add
    /// and before Scene reads the batches.
    /// </summary>
    void Batch(Matrix4x4 view, double now)
    {
        batches.Clear();
        int count = 0;
        foreach (var r in renderers)
        {
            var material = r.Material;
            var color = material?.Color ?? new Engine.Color(0.7f, 0.7f, 0.7f);
            bool transparent = material?.Transparent ?? false;
            // Only transparent materials may be skipped by alpha, since DrawBatch draws opaque
            // ones at alpha 1 whatever their colour says. The limit is about one step of 255.
            if (transparent && color.A <= 0.004f) continue;
            var t = r.Transform;
            var lossy = t.LossyScale;
            Add(material, r.Shape, r.Size * lossy, r.Offset * lossy, t.Rotation, t.Position, 0f, view);
            count++;
        }
        foreach (var b in bursts)
        {
            float progress = b.Progress(now);
            // A burst outside progress 0 to 1, or without a material, adds no pieces and isn't
            // counted.
            if (progress is < 0f or > 1f || b.Material is not { } material) continue;
            bool fades = material.Transparent || material.Additive;
            var origin = b.Follow ? b.Transform.Position : b.Origin;
            for (int i = 0; i < b.Count; i++)
            {
                b.Piece(i, progress, out var offset, out var size, out var rotation);
                // The fade grows with the square of progress: at 0.5 the dim is 0.25, which leaves
                // 0.75 of the alpha in the shader, and at 1 nothing is left. Other materials pass
                // 0 and stay solid to the end.
                Add(material, b.Shape, size, Vector3.Zero, rotation, origin + offset, fades ? progress * progress : 0f, view);
            }
            count += b.Count;
        }
        batches.Seal();
        LastInstances = count;
    }

    void Add(Engine.Material? material, Shape shape, Vector3 size, Vector3 offset, Quaternion rotation, Vector3 position, float dim, Matrix4x4 view)
    {
        var mesh = meshes.Get(shape, size, out var scale, out int meshKey);
        var model = ViewMath.Model(scale, offset, rotation, position);
        bool transparent = material?.Transparent ?? false;
        // Only transparent instances carry a depth, taken at the instance's position in view
        // space; the others pass 0.
        float depth = transparent ? -Vector3.Transform(model.Translation, view).Z : 0;
        // The shader reads the fade from here: the transposed matrix's [0][3] (see Shaders.LitVertex).
        model.M14 = dim;
        // Instances with equal keys share one draw call and one set of uniforms, so whatever
        // DrawBatch sets per material has to be part of the key. The mesh key keeps coarse and
        // fine spheres, and capsules of different ratios, apart.
        var key = new MeshBatches.Key(meshKey, material?.Color ?? new Engine.Color(0.7f, 0.7f, 0.7f),
            material?.Emission ?? Engine.Color.Black, transparent, material?.Additive ?? false, material?.Outline ?? false, material?.Core ?? 0f);
        batches.Add(key, mesh, model, depth);
    }

    /// <summary>The sum of the live shakes as a jitter in the camera's own plane; none when shakes are off.</summary>
    Vector3 ShakeOffset(Engine.Transform camera, double now)
    {
        frame++;
        if (!Shake || shakes.Count == 0) return Vector3.Zero;
        float strength = 0f;
        foreach (var s in shakes) strength += s.Strength(now);
        if (strength <= 0f) return Vector3.Zero;
        // A fixed wobble of two incommensurate rates rather than random draws: the simulation's source stays untouched.
        float x = MathF.Sin(frame * 2.7f) * 0.7f, y = MathF.Cos(frame * 3.9f) * 0.7f;
        var right = Vector3.Transform(Vector3.UnitX, camera.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, camera.Rotation);
        // The strengths add up but count for at most 2: shakes of 1.5 and 1 act as 2, so with the
        // 0.7 amplitude the eye moves at most 1.4 along each axis.
        return (right * x + up * y) * MathF.Min(strength, 2f);
    }

    void DrawBatch(MeshBatches.Batch b)
    {
        // raylib hands the albedo colour to the shader as colDiffuse. Opaque batches force its
        // alpha to 1, so a lower alpha in the material has no effect on them.
        litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.From(b.Key.Transparent || b.Key.Additive ? b.Key.Color : b.Key.Color with { A = 1 });
        // Sent as floats and not through RaylibColor, so emission above 1 isn't clamped.
        var e = new Vector3(b.Key.Emission.R, b.Key.Emission.G, b.Key.Emission.B);
        float core = b.Key.Core;
        Raylib.SetShaderValue(lit, emissionLoc, &e, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, coreLoc, &core, ShaderUniformDataType.Float);
        // An outline shows its far side only (culling is flipped for the mirrored view, see Draw).
        if (b.Key.Outline) Rlgl.SetCullFace(1);
        var span = b.Span;
        fixed (Matrix4x4* transforms = span)
            Raylib.DrawMeshInstanced(b.Mesh, litMaterial, transforms, span.Length);
        // The batches that follow expect front faces to be culled, as Scene set it.
        if (b.Key.Outline) Rlgl.SetCullFace(0);
    }

    /// <summary>
    /// A depth of zero or less turns the fog off in the shader. With top 0 and depth 10, a point at
    /// y = -5 is at depth 0.5 and takes 0.5 * 0.9 = 45% of the fog colour.
    /// </summary>
    void SetFog(RenderSettings render, Vector3 eye)
    {
        var fog = new Vector3(render.FogColor.R, render.FogColor.G, render.FogColor.B);
        float top = render.FogTop, depth = render.FogDepth;
        Raylib.SetShaderValue(lit, eyeLoc, &eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, fogColorLoc, &fog, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, fogTopLoc, &top, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(lit, fogDepthLoc, &depth, ShaderUniformDataType.Float);
    }

    void SetAdditive(bool on)
    {
        float value = on ? 1f : 0f;
        Raylib.SetShaderValue(lit, additiveLoc, &value, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The direction is the light's forward negated, because the shader wants the way toward the
    /// light. Without a light, a white one of 0.75 from DefaultLight and an ambient of 0.45 stand
    /// in.
    /// </summary>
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
        // The material and lit refer to the same shader, so the material lets go of it before its
        // single unload.
        litMaterial.Shader = default;
        Raylib.UnloadShader(lit);
        sky.Dispose();
        bloom.Dispose();
        meshes.Dispose();
    }
}
