using System.Buffers.Binary;
using System.Security.Cryptography;
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// Made textures kept on disk by recipe, so a start after the first reads them back instead of
/// computing them again. A file is used only when its length and checksum prove it whole;
/// anything else is remade and written over, with a line in the log.
/// </summary>
public sealed class TextureCache(string? folder, Log log)
{
    private const int Magic = 0x58544253; // "SBTX"
    private const int HeaderBytes = 4 + 4 + 32;

    // Textures are made side by side; their log lines go out one at a time.
    private readonly Lock logLock = new();

    public string? Folder { get; } = folder;

    /// <summary>The pixels for <paramref name="recipe"/>, read from the cache or made by <paramref name="make"/> and stored.</summary>
    public byte[] GetOrMake(TextureRecipe recipe, Func<byte[]> make)
    {
        if (Folder is null) return make();
        var path = Path.Combine(Folder, recipe.Key + ".tex");
        if (TryRead(path, out var pixels, out var fault)) return pixels;
        if (fault is not null) Note($"Texture cache: {Path.GetFileName(path)} {fault}; making it again.");
        pixels = make();
        Write(path, pixels);
        return pixels;
    }

    /// <summary>
    /// Removes texture files no recipe of this build asks for (an older build's, a half-written
    /// one), so the folder does not grow with every update.
    /// </summary>
    public void KeepOnly(IEnumerable<TextureRecipe> recipes)
    {
        if (Folder is null || !Directory.Exists(Folder)) return;
        var wanted = recipes.Select(r => r.Key + ".tex").ToHashSet(StringComparer.Ordinal);
        try
        {
            foreach (var path in Directory.EnumerateFiles(Folder))
            {
                var name = Path.GetFileName(path);
                var ours = name.EndsWith(".tex", StringComparison.Ordinal) || name.EndsWith(".part", StringComparison.Ordinal);
                if (ours && !wanted.Contains(name)) File.Delete(path);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Note($"Texture cache: old files could not be cleared ({ex.Message}).");
        }
    }

    private void Note(string line)
    {
        lock (logLock) log.Write(line);
    }

    private static bool TryRead(string path, out byte[] pixels, out string? fault)
    {
        pixels = [];
        fault = null;
        byte[] file;
        try
        {
            if (!File.Exists(path)) return false;
            file = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            fault = $"cannot be read ({ex.Message})";
            return false;
        }
        if (file.Length < HeaderBytes || BinaryPrimitives.ReadInt32LittleEndian(file) != Magic)
        {
            fault = "is not a texture file";
            return false;
        }
        var length = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4));
        if (length < 0 || length != file.Length - HeaderBytes)
        {
            fault = "is cut short";
            return false;
        }
        var body = file.AsSpan(HeaderBytes);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(file.AsSpan(8, 32)))
        {
            fault = "is damaged";
            return false;
        }
        pixels = body.ToArray();
        return true;
    }

    private void Write(string path, byte[] pixels)
    {
        try
        {
            Directory.CreateDirectory(Folder!);
            var file = new byte[HeaderBytes + pixels.Length];
            BinaryPrimitives.WriteInt32LittleEndian(file, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), pixels.Length);
            SHA256.HashData(pixels, file.AsSpan(8, 32));
            pixels.CopyTo(file.AsSpan(HeaderBytes));
            // Written aside and moved into place, so a crash mid-write leaves no half file under the real name.
            var temporary = path + "." + Environment.ProcessId + ".part";
            File.WriteAllBytes(temporary, file);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Note($"Texture cache: cannot keep {Path.GetFileName(path)} ({ex.Message}); it will be made again next start.");
        }
    }
}
