namespace PocketParty.Engine.Core;

/// <summary>Where in the frame an engine system runs (see <see cref="EngineContext.RunFrame"/>).</summary>
public enum FrameStage
{
    /// <summary>After the devices were read: UI pointer routing, on-screen controls.</summary>
    Input = 0,

    /// <summary>In each fixed step, after FixedUpdate: the physics step and its callbacks.</summary>
    FixedStep = 1,

    /// <summary>After routines: tweens, scaled and then unscaled.</summary>
    Tweens = 2,

    /// <summary>After tweens, before LateUpdate: animators and particles.</summary>
    Animation = 3,

    /// <summary>After LateUpdate and end-of-frame routines, before deferred destroys.</summary>
    LateFrame = 4,
}
