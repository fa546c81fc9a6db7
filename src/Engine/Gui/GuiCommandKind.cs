/*
 * Tells which kind of control a recorded GuiCommand draws.
 */
namespace Strongbox.Engine.Gui;

public enum GuiCommandKind
{
    Label,
    Box,
    Button,
}
