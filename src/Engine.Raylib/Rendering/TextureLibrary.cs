using Raylib_cs;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// Every procedural texture, uploaded once with mipmaps and repeat wrapping, filtered
/// trilinearly and anisotropically on a GPU.
/// </summary>
public sealed class TextureLibrary : IDisposable
{
    private readonly Texture2D[] textures = new Texture2D[Enum.GetValues<TextureKind>().Length];

    public unsafe TextureLibrary(TextureCache cache, bool software)
    {
        // A GPU blends two mip levels and adds anisotropy for next to nothing, and long floors at a
        // glance stay sharp. A CPU rasteriser pays for every extra texel read: blending two levels
        // there cost 5 to 8% more process CPU per frame than one level, so it samples the nearest.
        Filter = software ? TextureFilter.Bilinear : TextureFilter.Anisotropic16X;
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        textures[(int)TextureKind.None] = White;
        // The patterns and their mip levels are pure computation, so they are made (or read back
        // from the cache) side by side; uploading stays on this thread, which owns the GL context.
        var kinds = Enum.GetValues<TextureKind>();
        var generated = new byte[kinds.Length][];
        Parallel.For(0, kinds.Length, i => generated[i] = kinds[i] == TextureKind.None ? [] : Make(cache, kinds[i]));
        cache.KeepOnly(kinds.Where(k => k != TextureKind.None).Select(TextureRecipe.For));
        for (var k = 0; k < kinds.Length; k++)
        {
            var kind = kinds[k];
            if (kind == TextureKind.None) continue;
            var pixels = generated[k];
            var image = new Image
            {
                Width = TexturePatterns.Size,
                Height = TexturePatterns.Size,
                Mipmaps = MipChain.Levels(TexturePatterns.Size),
                Format = PixelFormat.UncompressedR8G8B8A8,
                Data = RL.MemAlloc((uint)pixels.Length),
            };
            pixels.CopyTo(new Span<byte>(image.Data, pixels.Length));
            var texture = RL.LoadTextureFromImage(image);
            RL.UnloadImage(image);
            // With mipmaps present, raylib's anisotropic filter is trilinear as well, clamped to what
            // the driver offers; its bilinear one samples the nearest mip level.
            RL.SetTextureFilter(texture, Filter);
            RL.SetTextureWrap(texture, TextureWrap.Repeat);
            textures[(int)kind] = texture;
        }
    }

    public TextureFilter Filter { get; }

    public Texture2D White { get; }

    private static byte[] Make(TextureCache cache, TextureKind kind)
    {
        var pixels = cache.GetOrMake(TextureRecipe.For(kind), () => MipChain.Build(TexturePatterns.Generate(kind), TexturePatterns.Size));
        return pixels.Length == MipChain.Bytes(TexturePatterns.Size) ? pixels : MipChain.Build(TexturePatterns.Generate(kind), TexturePatterns.Size);
    }

    public Texture2D this[TextureKind kind] => (uint)kind < (uint)textures.Length ? textures[(int)kind] : White;

    public void Dispose()
    {
        for (var i = 1; i < textures.Length; i++)
            if (textures[i].Id != 0) RL.UnloadTexture(textures[i]);
        Array.Clear(textures);
    }
}
