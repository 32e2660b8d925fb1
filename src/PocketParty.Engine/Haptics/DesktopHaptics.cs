using PocketParty.Engine.Diagnostics;

namespace PocketParty.Engine.Haptics;

/// <summary>A desktop has no motor: each play is only noted in the debug log, so a tester can still see it happen.</summary>
public sealed class DesktopHaptics : IHapticsDevice
{
    private static readonly string[] Lines = BuildLines();

    public void Play(HapticPreset preset)
    {
        var i = (int)preset;
        Log.Debug(i >= 0 && i < Lines.Length ? Lines[i] : "Haptic: " + i);
    }

    // Made once, so a play on every click builds no string.
    private static string[] BuildLines()
    {
        var values = Enum.GetValues<HapticPreset>();
        var lines = new string[values.Length];
        foreach (var v in values)
        {
            lines[(int)v] = "Haptic: " + v;
        }

        return lines;
    }
}
