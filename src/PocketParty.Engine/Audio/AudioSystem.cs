using PocketParty.Engine.Core;

namespace PocketParty.Engine.Audio;

/// <summary>
/// The context's audio layer: owns the device and advances its voices once a frame on real time, so sounds run on
/// while the game is paused by the time scale (what pauses them is the game's own pause handling).
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly EngineContext context;

    private AudioSystem(EngineContext context, IAudioDevice device)
    {
        this.context = context;
        Device = device;
    }

    public IAudioDevice Device { get; }

    public FrameStage Stage => FrameStage.LateFrame;

    /// <summary>The running game's audio layer; a silent one is installed when the host gave none.</summary>
    public static AudioSystem Current => For(EngineContext.Current);

    /// <summary>Puts a device on the context. A host calls this once, before the game boots.</summary>
    public static AudioSystem Install(EngineContext context, IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(device);
        if (context.Services.Get<AudioSystem>() is not null)
        {
            throw new InvalidOperationException("This engine context already has an audio device.");
        }

        var system = new AudioSystem(context, device);
        context.Services.Set(system);
        context.Services.Set(device);
        context.AddSystem(system);
        context.Own(device);
        return system;
    }

    public static AudioSystem For(EngineContext context) => context.Services.Get<AudioSystem>() ?? Install(context, new SilentAudioDevice());

    public void Run(float deltaTime) => Device.Update(context.Time.UnscaledDeltaTime);
}
