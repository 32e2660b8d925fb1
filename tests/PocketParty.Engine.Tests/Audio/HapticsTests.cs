/*
 * Checks, through the fixture's in-memory log, that playing a preset here leaves one Debug entry
 * named after it, in call order.
 */
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Haptics;

namespace PocketParty.Engine.Tests.Audio;

[Collection(EngineCollection.Name)]
public sealed class HapticsTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_desktop_motor_only_notes_each_preset_at_debug_level()
    {
        HapticMotor.Play(HapticPreset.Selection);
        HapticMotor.Play(HapticPreset.Success);
        engine.Frames(1);
        // The prefix keeps unrelated engine entries out, so the exact match also rules out extra
        // haptic lines.
        var lines = engine.Logs.Entries.Where(e => e.Text.StartsWith("Haptic: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Haptic: Selection", "Haptic: Success"], lines.Select(e => e.Text));
        Assert.All(lines, e => Assert.Equal(LogLevel.Debug, e.Level));
    }
}
