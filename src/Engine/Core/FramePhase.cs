namespace Strongbox.Engine.Core;

/// <summary>The phases of the engine's frame table, in table order.</summary>
internal enum FramePhase
{
    /// <summary>Created callbacks: inside whatever makes an object active, never at a fixed point.</summary>
    Wake,
    /// <summary>Enabled callbacks: right after the wake, inside the same caller.</summary>
    Enable,
    /// <summary>The frame's clocks advance.</summary>
    Clocks,
    /// <summary>The devices are read once for the whole frame.</summary>
    Input,
    /// <summary>Start of every script made live since the last start pass.</summary>
    Start,
    /// <summary>Zero or more fixed steps on scaled time, each running the fixed-step table.</summary>
    FixedSteps,
    FixedUpdate,
    Physics,
    /// <summary>Routines waiting for the fixed step.</summary>
    FixedStepRoutines,
    /// <summary>Pointer, focus and back presses reach the interface's controls.</summary>
    InterfaceInput,
    Update,
    /// <summary>Routines waiting a frame, seconds or another routine.</summary>
    Routines,
    DelayedCalls,
    /// <summary>Destroys asked for with a delay that has run out join this frame's destroys.</summary>
    DueDestroys,
    LateUpdate,
    Audio,
    Drawing,
    /// <summary>The immediate GUI's callbacks and the engine's own notices.</summary>
    Gui,
    /// <summary>The interface drawn over the scene.</summary>
    Overlay,
    /// <summary>Routines waiting for the end of the frame.</summary>
    EndOfFrame,
    Destroys,
    /// <summary>A scene load asked for during the frame replaces the scene.</summary>
    SceneSwitch,
}
