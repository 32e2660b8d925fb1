using PocketParty.Engine.Core;

namespace PocketParty.Engine.Haptics;

/// <summary>The running game's vibration motor, from the context's services; the desktop one when the host set none.</summary>
public static class HapticMotor
{
    public static IHapticsDevice Device
    {
        get
        {
            var services = EngineContext.Current.Services;
            var device = services.Get<IHapticsDevice>();
            if (device is null)
            {
                device = new DesktopHaptics();
                services.Set(device);
            }

            return device;
        }
    }

    public static void Play(HapticPreset preset) => Device.Play(preset);
}
