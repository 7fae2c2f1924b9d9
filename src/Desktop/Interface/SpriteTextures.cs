/*
 * Caches one uploaded texture per sprite for the interface renderer. Get uploads on a miss, so it
 * needs a live graphics context, and so does Dispose, which unloads whatever was cached.
 */
using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Interface;

/// <summary>GPU textures made from sprites' RGBA bytes on first use.</summary>
sealed unsafe class SpriteTextures : IDisposable
{
    readonly Dictionary<Sprite, Texture2D> textures = [];

    public Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite, out var texture)) return texture;
        // The managed array must stay pinned only until LoadTextureFromImage has uploaded it;
        // afterwards the texture no longer needs the pointer.
        fixed (byte* pixels = sprite.Rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[sprite] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
