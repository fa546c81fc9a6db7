namespace Strongbox.Engine.Rendering;

/// <summary>Anything drawn with a material; lets scripts reach "the renderer" of an object whatever its kind.</summary>
public interface IRenderer
{
    Material Material { get; set; }

    bool Enabled { get; set; }
}
