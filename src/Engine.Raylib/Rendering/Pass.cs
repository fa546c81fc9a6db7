namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>Which part of a frame a mesh is drawn in.</summary>
public enum Pass
{
    Shadow,
    Opaque,
    Transparent,
}
