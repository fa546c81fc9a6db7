/*
 * Window modes that WindowModeSwitch enters through raylib's toggles; Windowed needs none.
 */
namespace Strongbox.Engine.Raylib;

public enum WindowMode
{
    Windowed,
    Fullscreen,
    Borderless,
}
