/*
 * Checks the red and green light rules of a Lumitag race inside a headless game. xUnit builds a
 * new instance for each test, so each one gets its own game and disposes it afterwards. Begin
 * starts the round and hands it back in its countdown, and Play goes on from there to the first
 * green light. From that point the tests force a phase by assigning State, push sticks or call the
 * saw and finish line hooks directly, and run a few frames where the round needs time to react.
 */
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Minigames.Lumitag;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.Lumitag;

/// <summary>
/// Tests in one xUnit collection run one after another, which matters because lookups such as
/// GameObject.Find are static and not tied to a particular game instance.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LumitagRuleTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Lights_are_off_in_the_countdown_and_after_the_end_and_skip_acts_only_in_play()
    {
        var round = Begin();
        var light = round.lumitagLights[0];
        Assert.Equal(LumitagState.Countdown, round.State);
        Assert.Equal(LumitagLight.OffColor, light.bulbsMeshRenderer[0].Material.Color);
        Assert.False(light.greenLight!.ActiveSelf || light.redLight!.ActiveSelf);

        round.Skip();
        Assert.Equal(LumitagState.Countdown, round.State);
        Assert.Empty(round.leaderBoard);

        Assert.True(game.RunUntil(() => round.State == LumitagState.GreenLight, 15f));
        Assert.Equal(LumitagLight.GreenColor, light.bulbsMeshRenderer[0].Material.Color);
        Assert.True(light.greenLight!.ActiveSelf);
        Assert.True(round.greenLightAudioSource!.IsPlaying);
        // The pitch is sound length over phase length, so a 4 second sound in a 5 second phase
        // would play at 0.8 and end together with it. The last argument compares to three
        // decimals.
        Assert.Equal(round.greenLightSoundDuration / round.PhaseDuration, round.greenLightAudioSource.Pitch, 3);

        round.Skip();
        Assert.Equal(LumitagState.End, round.State);
        // Sorted first, so only the set of places is checked: four different ranks, with no ties
        // and no gaps.
        Assert.Equal([1, 2, 3, 4], round.leaderBoard.Select(r => r.rank).Order());
        Assert.Equal(LumitagLight.OffColor, light.bulbsMeshRenderer[0].Material.Color);
        Assert.All(round.chainSaws, s => Assert.False(s.IsRunning || s.col!.Enabled));

        round.Skip();
        Assert.Equal(4, round.leaderBoard.Count);
    }

    [Fact]
    public void A_song_still_playing_when_green_comes_back_keeps_its_pitch()
    {
        var round = Play();
        var song = round.greenLightAudioSource!;
        Assert.True(song.IsPlaying);
        // 0.5 is a marker. If the return to green worked the pitch out again, this value would be
        // overwritten.
        song.Pitch = 0.5f;
        // No frame is run between these assignments and the asserts, so the change of phase has to
        // take effect inside the setter.
        round.State = LumitagState.RedLight;
        round.State = LumitagState.GreenLight;
        Assert.True(song.IsPlaying);
        Assert.Equal(0.5f, song.Pitch);

        // Once it has stopped, the next green sets the pitch that makes it end with that phase.
        song.Stop();
        round.State = LumitagState.RedLight;
        round.State = LumitagState.GreenLight;
        Assert.Equal(round.greenLightSoundDuration / round.PhaseDuration, song.Pitch, 3);
    }

    /// <summary>
    /// The 1e-4 row shows that no dead zone applies to values given to MoveFromJoyStick, and the -1
    /// row that pulling back kills as well.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(1e-4f, 0f, true)]
    [InlineData(0f, -1f, true)]
    public void Any_stick_input_under_red_light_kills_and_a_centred_stick_is_safe(float x, float y, bool dies)
    {
        var round = Play();
        var me = round.controlled[0];
        round.State = LumitagState.RedLight;
        me.MoveFromJoyStick(new Vector2(x, y));
        game.RunFrames(2);
        Assert.Equal(dies, me.IsDead);
        Assert.Equal(dies, me.RagdollActivator!.IsActive);
    }

    [Fact]
    public void The_fallen_stand_up_at_their_start_when_red_ends_and_the_shield_ignores_red_light_and_saws_for_a_second()
    {
        var round = Play();
        var me = round.controlled[0];

        // Killed by a saw in green light: down through the next red phase, up when it ends.
        round.chainSaws[0].Hit(me.GetComponent<Engine.Physics.Collider>()!);
        Assert.True(me.IsDead);
        round.State = LumitagState.RedLight;
        // Half a phase later the light is still red, so being dead here shows that the fallen wait
        // for the phase to end.
        game.RunSeconds(round.PhaseDuration * 0.5f);
        Assert.True(me.IsDead);
        Assert.True(game.RunUntil(() => round.State == LumitagState.GreenLight, 10f));
        game.RunFrames(1);
        Assert.False(me.IsDead);
        Assert.True(me.IsInvulnerable);
        Assert.Equal(LumitagScene.StartZ, me.Position.Z, 1);

        // Shielded: a saw and the red light do nothing at all, not even a throw.
        round.chainSaws[0].Hit(me.GetComponent<Engine.Physics.Collider>()!);
        round.State = LumitagState.RedLight;
        me.MoveFromJoyStick(new Vector2(0f, 1f));
        game.RunFrames(3);
        Assert.False(me.IsDead);
        Assert.False(me.RagdollActivator!.IsActive);
        Assert.False(me.IsMoving);

        // A second later the shield is gone and the stick is caught by the next red light.
        me.MoveFromJoyStick(Vector2.Zero);
        // Slightly longer than the one second shield, to leave room for frame rounding.
        game.RunSeconds(1.05f);
        Assert.False(me.IsInvulnerable);
        // Set again because the round's own timer may have changed the light during the wait.
        round.State = LumitagState.RedLight;
        me.MoveFromJoyStick(new Vector2(0f, 1f));
        game.RunFrames(1);
        Assert.True(me.IsDead);
        Assert.True(me.RagdollActivator!.IsActive);
    }

    [Fact]
    public void The_line_counts_each_runner_once_and_damage_after_the_finish_changes_nothing()
    {
        var round = Play();
        var first = round.bots[0];
        var line = UnityFind<FinishLine>();
        var body = first.GetComponent<Engine.Physics.Collider>()!;
        line.OnTriggerEnter(body);
        line.OnTriggerEnter(body);
        Assert.Single(round.leaderBoard);
        Assert.Equal(1, round.finishCount);

        // A saw blow after the line: no ragdoll, no throw, and no trip back to the start when the red light ends.
        var at = first.Position;
        first.GetComponent<IDamageable>()!.TakeDamage(new DamageInfor(100, round.chainSaws[0]));
        Assert.False(first.RagdollActivator!.IsActive);
        round.State = LumitagState.RedLight;
        Assert.True(game.RunUntil(() => round.State == LumitagState.GreenLight, 10f));
        Assert.True(Vector3.Distance(at, first.Position) < 0.05f, $"moved from {at} to {first.Position}");
        Assert.True(first.isFinish);

        // Two more at the line end the race: the human left on the course takes fourth, even lying blasted.
        round.State = LumitagState.RedLight;
        round.controlled[0].MoveFromJoyStick(new Vector2(0f, 1f));
        game.RunFrames(1);
        Assert.True(round.controlled[0].IsDead);
        // These two calls take different runners: a finisher leaves bots, so index 0 then names
        // the next one. With the first finisher that makes three home, which ends the race.
        line.OnTriggerEnter(round.bots[0].GetComponent<Engine.Physics.Collider>()!);
        line.OnTriggerEnter(round.bots[0].GetComponent<Engine.Physics.Collider>()!);
        Assert.Equal(LumitagState.End, round.State);
        Assert.Equal(4, round.leaderBoard.Count);
        Assert.Equal(4, round.RankOf(Game.Core.Ids.PlayerSlotId.Slot1));
    }

    /// <summary>
    /// The object name is fixed, so T must be a component of the FinishLine object. A missing
    /// object throws here.
    /// </summary>
    private static T UnityFind<T>() where T : Component => GameObject.Find("FinishLine")!.GetComponent<T>()!;

    private LumitagController Begin()
    {
        var driver = new RoundDriver(game);
        driver.Start(PocketParty.Game.Core.Ids.MinigameId.Lumitag);
        return (LumitagController)driver.Round;
    }

    /// <summary>
    /// The 15 seconds cover the countdown. A round that never turns green fails here and not in the
    /// calling test's own checks.
    /// </summary>
    private LumitagController Play()
    {
        var round = Begin();
        Assert.True(game.RunUntil(() => round.State == LumitagState.GreenLight, 15f));
        return round;
    }
}
