using System.Numerics;
using Raylib_cs;

namespace Weldwing.Desktop.Rendering;

/// <summary>
/// An optional glow round everything bright: the scene is drawn into a texture, its brightest parts
/// are taken at half size, blurred across and down, and added back over the scene as it is put on
/// the screen.
/// </summary>
sealed unsafe class BloomPass : IDisposable
{
    RenderTexture2D scene, across, down;
    int width, height;
    readonly Shader bright, blur;
    readonly int stepLoc;

    public BloomPass()
    {
        bright = Raylib.LoadShaderFromMemory(null, Shaders.BloomBright);
        blur = Raylib.LoadShaderFromMemory(null, Shaders.BloomBlur);
        stepLoc = Raylib.GetShaderLocation(blur, "step");
    }

    /// <summary>Starts drawing the scene, <paramref name="w"/> by <paramref name="h"/> pixels, into the pass's texture.</summary>
    public void Begin(int w, int h)
    {
        if (w != width || h != height) Resize(w, h);
        Raylib.BeginTextureMode(scene);
    }

    /// <summary>Puts the scene with its glow on the screen with its top-left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void End(int x, int y)
    {
        Raylib.EndTextureMode();
        int hw = Math.Max(width / 2, 1), hh = Math.Max(height / 2, 1);
        Pass(scene, down, bright, width, height, hw, hh);
        var step = new Vector2(1f / hw, 0f);
        Raylib.SetShaderValue(blur, stepLoc, &step, ShaderUniformDataType.Vec2);
        Pass(down, across, blur, hw, hh, hw, hh);
        step = new Vector2(0f, 1f / hh);
        Raylib.SetShaderValue(blur, stepLoc, &step, ShaderUniformDataType.Vec2);
        Pass(across, down, blur, hw, hh, hw, hh);

        var target = new Rectangle(x, y, width, height);
        Raylib.DrawTexturePro(scene.Texture, Flipped(width, height), target, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.BeginBlendMode(BlendMode.Additive);
        Raylib.DrawTexturePro(down.Texture, Flipped(hw, hh), target, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
    }

    static void Pass(RenderTexture2D from, RenderTexture2D to, Shader shader, int fw, int fh, int tw, int th)
    {
        Raylib.BeginTextureMode(to);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginShaderMode(shader);
        Raylib.DrawTexturePro(from.Texture, Flipped(fw, fh), new Rectangle(0, 0, tw, th), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    // Render textures are stored bottom row first.
    static Rectangle Flipped(int w, int h) => new(0, 0, w, -h);

    void Resize(int w, int h)
    {
        Unload();
        width = w;
        height = h;
        scene = Raylib.LoadRenderTexture(w, h);
        across = Raylib.LoadRenderTexture(Math.Max(w / 2, 1), Math.Max(h / 2, 1));
        down = Raylib.LoadRenderTexture(Math.Max(w / 2, 1), Math.Max(h / 2, 1));
        foreach (var t in (ReadOnlySpan<Texture2D>)[across.Texture, down.Texture]) Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
    }

    void Unload()
    {
        if (width == 0) return;
        Raylib.UnloadRenderTexture(scene);
        Raylib.UnloadRenderTexture(across);
        Raylib.UnloadRenderTexture(down);
        width = height = 0;
    }

    public void Dispose()
    {
        Unload();
        Raylib.UnloadShader(bright);
        Raylib.UnloadShader(blur);
    }
}
