namespace PocketParty.Engine.Core;

/// <summary>An engine layer (physics, tweens, UI events, animation) that runs at one stage of every frame.</summary>
public interface IFrameSystem
{
    FrameStage Stage { get; }

    /// <summary>Runs the system's work for this stage. In the fixed step, <paramref name="deltaTime"/> is the fixed step.</summary>
    void Run(float deltaTime);
}
