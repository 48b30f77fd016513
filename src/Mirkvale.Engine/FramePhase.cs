namespace Mirkvale.Engine;

/// <summary>The points of a frame, in order, at which the engine's systems and the host do their work.</summary>
public enum FramePhase
{
    /// <summary>Messages and web replies arrive.</summary>
    NetworkIn,

    /// <summary>Once per physics step, before the components' physics steps.</summary>
    BeforePhysicsStep,

    /// <summary>Once per physics step, after the components' physics steps: bodies move and contacts are told.</summary>
    Simulate,

    /// <summary>Input and UI events, before the components' frame steps.</summary>
    Input,

    /// <summary>After frame steps, routines and delayed calls; before the after-frame steps.</summary>
    Animation,

    /// <summary>Whatever follows the frame's final poses: particles, trails, sound, UI layout.</summary>
    Effects,

    Draw,

    /// <summary>After deferred destruction: the frame's messages leave.</summary>
    NetworkOut,
}
