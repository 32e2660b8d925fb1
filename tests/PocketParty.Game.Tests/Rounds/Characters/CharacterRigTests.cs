/*
 * Checks the bone rig that CharacterRig.Build puts on an object together with the clips and
 * controllers from CharacterClips. Some tests only read the data: states, clips, track paths.
 * Others sample a pose by calling Play with a normalized time and then Advance(0), which applies
 * the pose without moving time. The rest let the game clock run to see transitions, events and
 * templates at work.
 */
using PocketParty.Engine.Animation;
using PocketParty.Engine.Diagnostics;
using PocketParty.Game.Rounds.Characters.Rig;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.Characters;

[Collection(GameCollection.Name)]
public sealed class CharacterRigTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Nothing subscribes this counter: sitting on the animator's object with a method of this name
    /// is enough to receive the event. It stores scaled time, so a test must take its start time
    /// from the same clock.
    /// </summary>
    private sealed class HitCounter : Behaviour
    {
        public readonly List<float> At = [];

        public void OnAnimationHit() => At.Add(Time.ScaledTime);
    }

    /// <summary>
    /// Build adds the Animator to the root itself, which is why it can be fetched from there
    /// without a null check.
    /// </summary>
    private static (CharacterRig Rig, Animator Animator) Character()
    {
        var root = new GameObject("character");
        var rig = CharacterRig.Build(root);
        return (rig, root.GetComponent<Animator>()!);
    }

    [Fact]
    public void The_controller_has_every_state_the_rounds_and_menus_play_and_each_clip_once()
    {
        var c = CharacterClips.CreateController();
        string[] asked = ["idle", "run", "jump", "fall", "land", "victory", "lose", "push", "stun", "scared", "frightened", "tired", "climb", "pedal", "pull", "smash", "tap", "press", "windUp", "dance", "pickUp", "eliminated"];
        foreach (var name in asked)
        {
            // FindState gives an index, and a negative one means the state is missing; the name is
            // passed on so that a failure says which.
            Assert.True(c.FindState(name) >= 0, name);
        }

        Assert.Equal("idle", c.States[c.DefaultState].Name);
        Assert.Equal(c.Clips.Count, c.Clips.Distinct().Count());
        // One state adds no clip of its own. A new state with a new clip raises both counts and
        // keeps this true, but a second state that reuses a clip breaks it.
        Assert.Equal(c.States.Count - 1, c.Clips.Count);

        var menu = CharacterClips.CreateMenuController();
        // Order counts here: the dances must be the first four clips of the menu controller, in
        // the order of DanceNames.
        Assert.Equal(CharacterClips.DanceNames, menu.Clips.Take(4).Select(x => x.Name));
        Assert.Equal("idle", menu.States[menu.DefaultState].Name);
    }

    [Fact]
    public void Every_clip_finds_all_its_bones_on_the_rig()
    {
        var (rig, animator) = Character();
        // Many clips move the same bone, so paths are made distinct before counting. Equal numbers
        // mean that each track path found a bone; a renamed or moved bone lowers the bound count.
        var paths = animator.AnimationClips.SelectMany(c => c.Tracks).Select(t => t.Path).Distinct().Count();

        Assert.Equal(paths, animator.BoundBoneCount);
        Assert.Empty(game.Problems);
        Assert.Equal("Hips/Body/ArmL/HandL", CharacterBones.PathOf(CharacterBones.HandL));
        Assert.Same(rig.HandL, rig.Transform.Find(CharacterBones.PathOf(CharacterBones.HandL)));
    }

    /// <summary>
    /// xUnit reads member data before a test instance exists, so this may use static clip data only
    /// and no running game. A new looping state joins the test without a change here.
    /// </summary>
    public static TheoryData<string> LoopingStates()
    {
        var data = new TheoryData<string>();
        foreach (var name in CharacterClips.StateNames)
        {
            if (CharacterClips.Get(name).Loop)
            {
                data.Add(name);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LoopingStates))]
    public void A_looping_clip_has_no_hitch_at_its_seam(string state)
    {
        var (rig, animator) = Character();
        animator.Play(state, 0f);
        animator.Advance(0f);
        var start = Pose(rig);
        // At 0.995 only half a percent of the clip is left before the seam, so a smooth loop has
        // almost reached its first pose. The limits below allow that small remaining motion but
        // not a last key that differs from the first.
        animator.Play(state, 0.995f);
        animator.Advance(0f);
        var end = Pose(rig);

        for (var i = 0; i < start.Length; i++)
        {
            Assert.True(Vector3.Distance(start[i].Position, end[i].Position) < 0.01f, $"{state}: {CharacterBones.All[i]} position jumps");
            Assert.True(Mathx.Angle(start[i].Rotation, end[i].Rotation) < 4f, $"{state}: {CharacterBones.All[i]} rotation jumps");
        }
    }

    [Fact]
    public void A_character_made_from_a_template_wakes_playing_the_state_its_builder_chose()
    {
        // The builder calls Play on the template, not on the copy. The instance has to carry that
        // choice over and must not start in the controller's default state, idle.
        var template = Template.Of("Runner", root =>
        {
            CharacterRig.Build(root, Color.FromBytes(70, 150, 255));
            root.GetComponent<Animator>()!.Play(CharacterClips.Run);
        });

        var go = GameObject.Instantiate(template, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        var rig = go.GetComponent<CharacterRig>()!;
        game.RunSeconds(0.3f);

        Assert.True(go.GetComponent<Animator>()!.IsInState(CharacterClips.Run));
        // A turned leg proves that the clip really drives the bones, beyond the animator merely
        // reporting the state. The head must still sit at its rest offset.
        Assert.NotEqual(Quaternion.Identity, rig.LegL.LocalRotation);
        Assert.Equal(CharacterBones.Rest(CharacterBones.Head), rig.Head.LocalPosition);
        Assert.Equal(8, rig.BodyRenderers.Count);
        // All body renderers share one material, so a single colour change on it reaches the whole
        // body.
        Assert.All(rig.BodyRenderers, r => Assert.Same(rig.BodyMaterial, r.SharedMaterial));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void Running_swings_each_arm_against_its_leg_and_the_legs_against_each_other()
    {
        var (rig, animator) = Character();
        animator.Play(CharacterClips.Run, 0f);
        animator.Advance(0f);

        // Forward is +Z: compare where the hands and feet are along it.
        var footL = rig.FootL.Position.Z;
        var footR = rig.FootR.Position.Z;
        var handL = rig.HandL.Position.Z;
        var handR = rig.HandR.Position.Z;
        Assert.True(footL > 0.1f && footR < -0.1f, $"feet {footL} {footR}");
        Assert.True(handL < 0f && handR > 0f, $"hands {handL} {handR}");
    }

    [Fact]
    public void Landing_squashes_the_body_and_settles_back_into_idle()
    {
        var (rig, animator) = Character();
        // A quarter of the way through the clip the body is flat and wide: below 0.8 in height and
        // above 1.1 across.
        animator.Play(CharacterClips.Land, 0.25f);
        animator.Advance(0f);
        Assert.True(rig.Body.LocalScale.Y < 0.8f && rig.Body.LocalScale.X > 1.1f, $"{rig.Body.LocalScale}");

        // No further Play call is made, so the controller must go from land to idle by itself.
        game.RunSeconds(0.6f);
        Assert.True(animator.IsInState(CharacterClips.Idle));
    }

    [Fact]
    public void A_smash_at_the_hammer_speed_lands_its_hit_event_once_when_the_blow_lands()
    {
        var (rig, animator) = Character();
        var counter = rig.GameObject.AddComponent<HitCounter>();
        animator.Speed = 2.75f;
        var started = Time.ScaledTime;

        animator.Play(CharacterClips.Smash);
        game.RunSeconds(1.5f);

        // The event sits at 58% of the clip, and a higher speed brings it forward. For a clip of 1
        // s that would be 0.58 / 2.75, about 0.21 s. The window reaches further after than before,
        // as an event can only fire on a frame.
        var expected = 0.58f * CharacterClips.Get(CharacterClips.Smash).Length / 2.75f;
        var hit = Assert.Single(counter.At);
        Assert.InRange(hit - started, expected - 0.02f, expected + 0.04f);
        // The clip has run past its end, so the single hit is the count for a whole smash and not
        // for one cut short.
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime >= 1f);
    }

    [Fact]
    public void A_character_without_a_receiver_for_the_hit_event_warns_once_and_keeps_playing()
    {
        var (_, animator) = Character();
        animator.Play(CharacterClips.Smash);
        game.RunSeconds(1f);
        // Starting again from 0 makes the clip pass its event a second time, yet the log may hold
        // only one warning.
        animator.Play(CharacterClips.Smash, 0f);
        game.RunSeconds(1f);

        Assert.Single(game.Problems, e => e.Level == LogLevel.Warning && e.Text.Contains(CharacterClips.HitEvent));
    }

    /// <summary>
    /// Stores local values in the order of CharacterBones.All, so the same index means the same
    /// bone in two snapshots and in the failure text.
    /// </summary>
    private static BonePose[] Pose(CharacterRig rig)
    {
        var list = new BonePose[CharacterBones.All.Length];
        for (var i = 0; i < list.Length; i++)
        {
            var t = rig.Bone(CharacterBones.All[i]);
            list[i] = new BonePose(t.LocalPosition, t.LocalRotation, t.LocalScale);
        }

        return list;
    }
}
