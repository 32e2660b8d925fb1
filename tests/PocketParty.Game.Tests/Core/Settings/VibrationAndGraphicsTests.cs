/*
 * Checks that the vibration and graphics settings are saved and acted on in a headless game.
 * Haptic calls land in a recording device that the constructor puts into the game's services, so a
 * test can compare exactly what was played. Graphics presets are read back from the screen's
 * quality level and target frame rate, also after a restart, and are timed against the scripted
 * pacer clock.
 */
using PocketParty.Engine.Haptics;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Testing;
using PocketParty.Testing.Fakes;

namespace PocketParty.Game.Tests.Core.Settings;

[Collection(GameCollection.Name)]
public sealed class VibrationAndGraphicsTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly RecordingHaptics motor = new();

    public VibrationAndGraphicsTests()
    {
        // Field initialisers run before this body, so the game is already booted. The recorder is
        // seen only because the device is looked up after this point.
        game.Context.Services.Set<IHapticsDevice>(motor);
    }

    public void Dispose() => game.Dispose();

    private static VibrationSystem Vibration => VibrationSystem.Instance!;

    private static GraphicSystem Graphic => GraphicSystem.Instance!;

    [Fact]
    public void With_vibration_off_nothing_buzzes_and_switching_it_on_takes_effect_at_the_next_play()
    {
        Vibration.SetVibration(false);
        Assert.False(UserDataManager.IsVibrationOn);
        Vibration.PlaySelectionVibration();
        Vibration.PlaySuccessVibration();
        Vibration.PlayVibration(HapticPreset.HeavyImpact);
        Assert.Empty(motor.Played);

        Vibration.SetVibration(true);
        Vibration.PlaySelectionVibration();
        Vibration.PlaySuccessVibration();
        // The exact list shows that the calls made while vibration was off were dropped and not
        // kept for later.
        Assert.Equal([HapticPreset.Selection, HapticPreset.Success], motor.Played);
    }

    [Fact]
    public void The_desktop_motor_logs_nothing_while_vibration_is_off()
    {
        // Takes the recorder's place, so this test has to read the log instead of motor.Played.
        game.Context.Services.Set<IHapticsDevice>(new DesktopHaptics());
        Vibration.SetVibration(false);
        Vibration.PlaySelectionVibration();
        Vibration.SetVibration(true);
        Vibration.PlaySuccessVibration();
        game.RunFrames(1);
        Assert.False(game.Logs.Contains("Haptic: Selection"));
        Assert.True(game.Logs.Contains("Haptic: Success"));
    }

    [Theory]
    [InlineData(GraphicPreset.Low, 0, 30)]
    [InlineData(GraphicPreset.High, 1, 60)]
    public void A_preset_sets_quality_and_frame_rate_logs_it_and_is_applied_again_at_the_next_start(GraphicPreset preset, int level, int fps)
    {
        Graphic.ChangeGraphicPreset(preset);
        Assert.Equal(preset, UserDataManager.CurrentGraphicPreset);
        Assert.Equal(level, game.Context.Screen.QualityLevel);
        Assert.Equal(fps, game.Context.Screen.TargetFrameRate);
        Assert.True(game.Logs.Contains($"<color=yellow>Quality setting now:</color> {preset}, <color=yellow>Target framerate:</color> {fps}"));

        game.Restart();
        Assert.Equal(level, game.Context.Screen.QualityLevel);
        Assert.Equal(fps, game.Context.Screen.TargetFrameRate);

        // The frame pacer starts on the first frame after the restart; the saved choice still holds after it.
        game.RunFrames(2);
        Assert.Equal(fps, game.Context.Screen.TargetFrameRate);
        var clock = (ScriptedPacerClock)game.BootOptions.PacerClock!;
        var start = clock.Peek;
        // Running as many frames as the target rate should take one second on the pacer clock: 30
        // frames at 30, or 60 at 60. The range leaves a little room for rounding. A pacer still on
        // the other rate would show about 2 s or 0.5 s.
        game.RunFrames(fps);
        Assert.InRange(clock.Peek - start, 0.98, 1.03);
    }

    [Fact]
    public void The_none_preset_leaves_quality_and_frame_rate_as_they_were()
    {
        Graphic.ChangeGraphicPreset(GraphicPreset.Low);
        // Low goes first so that there are known values, 0 and 30, to be left alone. None is still
        // saved as the choice.
        Graphic.ChangeGraphicPreset(GraphicPreset.None);
        Assert.Equal(0, game.Context.Screen.QualityLevel);
        Assert.Equal(30, game.Context.Screen.TargetFrameRate);
        Assert.Equal(GraphicPreset.None, UserDataManager.CurrentGraphicPreset);
    }

    private sealed class RecordingHaptics : IHapticsDevice
    {
        public List<HapticPreset> Played { get; } = [];

        public void Play(HapticPreset preset) => Played.Add(preset);
    }
}
