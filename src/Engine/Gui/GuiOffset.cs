namespace Strongbox.Engine.Gui;

/// <summary>Space between a control's edge and its text, in pixels.</summary>
public readonly record struct GuiOffset(float Left, float Top, float Right, float Bottom)
{
    public static GuiOffset All(float value) => new(value, value, value, value);
}
