namespace Strongbox.Engine.Core;

/// <summary>One row of the frame table; a row without work only marks where its callbacks fall.</summary>
internal readonly record struct FrameStep(FramePhase Phase, Action<EngineHost>? Run);
