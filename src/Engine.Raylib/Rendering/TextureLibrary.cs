using Raylib_cs;
using Strongbox.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>Every procedural texture, uploaded once with mipmaps and repeat wrapping.</summary>
public sealed class TextureLibrary : IDisposable
{
    private readonly Texture2D[] textures = new Texture2D[Enum.GetValues<TextureKind>().Length];

    public unsafe TextureLibrary()
    {
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        textures[(int)TextureKind.None] = White;
        // The patterns and their mip levels are pure computation, so they are made side by side;
        // uploading stays on this thread, which owns the GL context.
        var kinds = Enum.GetValues<TextureKind>();
        var generated = new byte[kinds.Length][];
        Parallel.For(0, kinds.Length, i => generated[i] = kinds[i] == TextureKind.None ? [] : MipChain.Build(TexturePatterns.Generate(kinds[i]), TexturePatterns.Size));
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
            // One mip level per sample rather than a blend of two: half the texel reads, hardly visible.
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            RL.SetTextureWrap(texture, TextureWrap.Repeat);
            textures[(int)kind] = texture;
        }
    }

    public Texture2D White { get; }

    public Texture2D this[TextureKind kind] => (uint)kind < (uint)textures.Length ? textures[(int)kind] : White;

    public void Dispose()
    {
        for (var i = 1; i < textures.Length; i++)
            if (textures[i].Id != 0) RL.UnloadTexture(textures[i]);
        Array.Clear(textures);
    }
}
