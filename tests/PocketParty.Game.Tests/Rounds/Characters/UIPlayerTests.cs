/*
 * Checks UIPlayer, the character model shown in menus: scaling, turning, rest and pick-up clips,
 * and cheering. Model builds one with its clips and sound assigned, and a test may then remove
 * some of them or pass its own controller. Calls on the player start tweens, cross-fades or
 * sounds, so most tests run the game for a moment before reading the transform, the animator
 * state, the log or the active voices.
 */
using PocketParty.Engine.Animation;
using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Characters.Rig;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.Characters;

[Collection(GameCollection.Name)]
public sealed class UIPlayerTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Leaves out the body collider and ragdoll, and uses the menu controller unless a test brings
    /// its own. The clips and the sound are set here by hand, before the first frame runs.
    /// </summary>
    private UIPlayer Model(AnimatorController? controller = null)
    {
        var player = CharacterKit.Build<UIPlayer>(new GameObject("Menu model"), withBodyCollider: false, withRagdoll: false, controller ?? CharacterClips.CreateMenuController());
        player.idle = CharacterClips.Get(CharacterClips.Idle);
        player.pickUp = CharacterClips.Get(CharacterClips.PickUp);
        player.cheerSound = SoundBank.Shared.Get(SoundNames.Cheer);

        // Outlives the boot scene, which the game leaves after a few seconds.
        GameObject.DontDestroyOnLoad(player.GameObject);
        game.RunFrames(1);
        return player;
    }

    private static Animator AnimatorOf(UIPlayer p) => p.GetComponent<Animator>()!;

    [Fact]
    public void A_new_scale_replaces_one_still_under_way_instead_of_fighting_it()
    {
        var p = Model();
        p.moveDuration = 1f;
        p.DoScale(new Vector3(2f, 2f, 2f));
        // The handle is kept because the next DoScale puts another one in p.sequence, and the old
        // one must then be inactive.
        var first = p.sequence;
        game.RunSeconds(0.2f);
        Assert.InRange(p.Transform.LocalScale.X, 1.01f, 1.99f);

        // Shorter than what is left of the first: a first tween still alive would end last and win.
        p.moveDuration = 0.2f;
        p.DoScale(new Vector3(0.5f, 0.5f, 0.5f));
        Assert.False(first.IsActive);
        Assert.True(p.sequence.IsActive);
        // The first tween had 0.8 s left, so 1.2 s covers the end of both and would reveal a late
        // write by the first.
        game.RunSeconds(1.2f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), p.Transform.LocalScale);
        Assert.False(p.sequence.IsActive);
    }

    [Fact]
    public void Scaling_runs_while_the_game_clock_is_stopped()
    {
        var p = Model();
        // Scaled time stands still at 0, so the scale can reach 0.7 only if the tween runs on
        // unscaled time.
        Time.TimeScale = 0f;
        p.DoScale(new Vector3(0.7f, 0.7f, 0.7f));
        game.RunSeconds(0.5f);
        Assert.Equal(0.7f, p.Transform.LocalScale.Y, 3);
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// The yaw is set, not added: the second row starts at 30 and must end at -60. In the third row
    /// 400 is the same as 40, which under a parent turned by 90 means a local yaw of -50.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, 0f, 0f, 175f)]
    [InlineData(10f, 30f, 5f, 0f, -60f)]
    [InlineData(-20f, 0f, 12f, 90f, 400f)]
    [InlineData(0f, 0f, 0f, -45f, 90f)]
    public void Turning_sets_the_world_yaw_and_keeps_pitch_and_roll(float x, float y, float z, float parentYaw, float yaw)
    {
        var p = Model();
        var holder = new GameObject("Holder");
        holder.Transform.Rotation = Mathx.Euler(0f, parentYaw, 0f);
        p.Transform.SetParent(holder.Transform, false);
        // Set after the parent is attached, so the three angles are world angles whatever the
        // parent's yaw.
        p.Transform.Rotation = Mathx.Euler(x, y, z);

        p.RotateY(yaw);
        var e = Mathx.ToEuler(p.Transform.Rotation);
        // DeltaAngle compares around the circle, so 400 and 40, or -60 and 300, count as equal.
        Assert.Equal(0f, Mathx.DeltaAngle(e.X, x), 2);
        Assert.Equal(0f, Mathx.DeltaAngle(e.Z, z), 2);
        Assert.Equal(0f, Mathx.DeltaAngle(e.Y, yaw), 2);
    }

    [Fact]
    public void Rest_and_pick_up_cross_fade_to_their_own_clips()
    {
        var p = Model();
        p.PlayPickUpAnimation();
        // The target becomes the current state only when the cross-fade is over, so the wait has
        // to be longer than the fade.
        game.RunSeconds(0.3f);
        Assert.True(AnimatorOf(p).GetCurrentStateInfo().IsName(CharacterClips.PickUp));

        p.PlayIdleAnimation();
        game.RunSeconds(0.6f);
        Assert.True(AnimatorOf(p).GetCurrentStateInfo().IsName(CharacterClips.Idle));
    }

    [Fact]
    public void A_model_without_its_rest_clips_logs_and_keeps_its_pose()
    {
        var p = Model();
        p.idle = null;
        p.pickUp = null;
        p.PlayPickUpAnimation();
        p.PlayIdleAnimation();
        game.RunFrames(2);
        // Idle is the menu controller's default state, so still being in it shows that neither
        // call started anything.
        Assert.True(AnimatorOf(p).GetCurrentStateInfo().IsName(CharacterClips.Idle));
        Assert.True(game.Logs.Contains("has no pick-up clip"));
        Assert.True(game.Logs.Contains("has no idle clip"));
    }

    [Fact]
    public void Cheering_dances_one_of_the_animators_joyful_clips_and_plays_the_cheer()
    {
        var p = Model();
        var joyful = CharacterClips.DanceNames.ToHashSet();
        var seen = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            // Compared before and after, not with a fixed number, because the voices of earlier
            // cheers may still be sounding.
            var before = CheerVoices();
            p.Celebrate();
            Assert.Equal(before + 1, CheerVoices());
            game.RunSeconds(0.3f);
            var state = AnimatorOf(p);
            // During a cross-fade the current state is still the old one, so the dance has to be
            // read from the next state.
            var playing = state.IsInTransition ? state.GetNextStateInfo().Name : state.GetCurrentStateInfo().Name;
            Assert.True(joyful.Contains(playing), $"cheered with {playing}");
            seen.Add(playing);
            p.PlayIdleAnimation();
            game.RunSeconds(0.3f);
        }

        // The choice is random, so the test asks for three different dances in 40 cheers and not
        // for a certain order.
        Assert.True(seen.Count >= 3, "the dances vary: " + string.Join(", ", seen));
    }

    [Fact]
    public void Cheering_leaves_the_games_seeded_draws_alone()
    {
        var p = Model();
        // If Celebrate took even one number from the game's seeded source, the next draw would no
        // longer match the first draw of a new source with the same seed.
        game.Context.Random.Reseed(4242);
        for (var i = 0; i < 20; i++)
        {
            p.Celebrate();
        }

        var expected = new RandomSource(4242);
        Assert.Equal(expected.Range(0, 1_000_000), GameRandom.Range(0, 1_000_000));
    }

    [Fact]
    public void A_model_that_only_rests_still_cheers_with_what_it_has()
    {
        var rest = new AnimatorController();
        // This controller has no dance at all, so Celebrate has to make do with the idle clip and
        // must not log that it found nothing.
        rest.AddState(CharacterClips.Idle, CharacterClips.Get(CharacterClips.Idle));
        var p = Model(rest);
        p.Celebrate();
        game.RunFrames(1);
        Assert.True(AnimatorOf(p).GetCurrentStateInfo().IsName(CharacterClips.Idle));
        Assert.False(game.Logs.Contains("has no clip to celebrate"));
    }

    [Fact]
    public void The_clip_list_holds_each_clip_once_in_controller_order_and_is_empty_without_a_controller()
    {
        var dance = CharacterClips.Get(CharacterClips.Dance);
        var idle = CharacterClips.Get(CharacterClips.Idle);
        // Four states hold two clips: dance, idle, dance, idle. Each clip is listed where it first
        // appears, which gives dance, then idle.
        var c = new AnimatorController();
        c.AddState("a", dance);
        c.AddState("b", idle);
        c.AddState("c", dance);
        c.AddState("d", idle);
        var p = Model(c);
        Assert.Equal([dance, idle], p.GetAnimationClip());

        // Without a controller the list is empty, the random pick gives null, and Celebrate logs
        // instead of throwing.
        AnimatorOf(p).Controller = null;
        Assert.Empty(p.GetAnimationClip());
        Assert.Null(p.GetRandomAnimationClip());
        p.Celebrate();
        Assert.True(game.Logs.Contains("has no clip to celebrate"));
    }

    /// <summary>
    /// Counts voices by clip name on the current audio device, so it includes cheers started by any
    /// earlier call that are still listed there.
    /// </summary>
    private static int CheerVoices()
    {
        var n = 0;
        foreach (var v in AudioSystem.Current.Device.Voices)
        {
            if (v.Clip.Name == SoundNames.Cheer)
            {
                n++;
            }
        }

        return n;
    }
}
