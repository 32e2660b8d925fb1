/*
 * Defines the character's movements as keyframes and assembles them into animator controllers. The
 * first Get makes the lazy library run Build, which calls each clip method once and files the
 * result under its clip name; the two controller factories then fetch their clips through Get, so
 * controllers differ per character while clips are shared. Key times are fractions of the clip's
 * length: the smash event at 0.58 of 1.2 seconds falls at about 0.7 seconds. Bones inherit their
 * parent's rotation, so a head or arm angle adds to the body's.
 */
using PocketParty.Engine.Animation;
using static PocketParty.Game.Rounds.Characters.Rig.CharacterBones;

namespace PocketParty.Game.Rounds.Characters.Rig;

/// <summary>
/// The character's motion library: one clip per state the rounds and menus play, state names equal to clip
/// names. Clips are built once and shared; every character gets its own controller.
/// Rotation conventions on this rig: +X leans the body and head forward and swings a hanging limb back; -X swings a
/// limb forward (-180 is straight up); +Z lifts the right arm or leg outward, -Z the left one.
/// </summary>
public static class CharacterClips
{
    /// <summary>
    /// Each of these names serves as clip name, library key and state name, and in the full
    /// controller as trigger name too. A new state needs its constant, an entry in StateNames and a
    /// clip method listed in Build.
    /// </summary>
    public const string Idle = "idle";
    public const string Run = "run";
    public const string Jump = "jump";
    public const string Fall = "fall";
    public const string Land = "land";
    public const string Victory = "victory";
    public const string Lose = "lose";
    public const string Push = "push";
    public const string Stun = "stun";
    public const string Scared = "scared";
    public const string Frightened = "frightened";
    public const string Tired = "tired";
    public const string Climb = "climb";
    public const string Pedal = "pedal";
    public const string Pull = "pull";
    public const string Smash = "smash";
    public const string Tap = "tap";
    public const string Press = "press";
    public const string WindUp = "windUp";
    public const string Dance = "dance";
    public const string Dance2 = "dance2";
    public const string Dance3 = "dance3";
    public const string PickUp = "pickUp";
    public const string Hit = "hit";
    public const string Eliminated = "eliminated";

    /// <summary>The smash clip's event at the moment the blow lands.</summary>
    public const string HitEvent = "OnAnimationHit";

    /// <summary>The usual cross-fade length, in seconds.</summary>
    public const float Blend = 0.2f;

    /// <summary>
    /// Built on first use and by one thread only, the default behaviour of Lazy. The clips are
    /// shared by all characters, so changing one at run time would change it for everybody.
    /// </summary>
    private static readonly Lazy<Dictionary<string, AnimationClip>> Library = new(Build);

    /// <summary>Every state name of <see cref="CreateController"/>, default state first.</summary>
    public static readonly string[] StateNames =
    [
        Idle, Run, Jump, Fall, Land, Victory, Lose, Push, Stun, Scared, Frightened, Tired, Climb, Pedal, Pull, Smash, Tap,
        Press, WindUp, Dance, Dance2, Dance3, PickUp, Hit, Eliminated,
    ];

    /// <summary>The menus' celebrations: what a random pick of a showcase model's clips may play.</summary>
    public static readonly string[] DanceNames = [Dance, Dance2, Dance3, Victory];

    /// <summary>The shared clip of a state ("frightened" plays the scared clip).</summary>
    public static AnimationClip Get(string state) => Library.Value[state == Frightened ? Scared : state];

    /// <summary>
    /// A controller with every state, starting in idle. Each state also has a trigger of its own name that
    /// cross-fades to it; a landing and a flinch settle back into idle by themselves.
    /// </summary>
    public static AnimatorController CreateController()
    {
        // States go in before transitions, which refer to them by name. No default is set here:
        // idle becomes the starting state by being first in StateNames, so keep it there.
        var c = new AnimatorController();
        foreach (var name in StateNames)
        {
            c.AddState(name, Get(name));
        }

        foreach (var name in StateNames)
        {
            // The null source stands for any state, so a trigger works whatever is playing; the
            // cross-fade takes 0.15.
            c.AddTriggerTransition(null, name, name, 0.15f);
        }

        // Exit time 1 is the end of the clip. The other one-shot clips, such as jump, smash and
        // eliminated, get no exit here, so their last keys are the pose they are left in until
        // another state is played.
        c.AddExitTransition(Land, Idle, 1f, 0.1f);
        c.AddExitTransition(Hit, Idle, 1f, 0.1f);
        return c;
    }

    /// <summary>A showcase model's controller: the dances and victory (its random clips), then idle and pick-up.</summary>
    public static AnimatorController CreateMenuController()
    {
        var c = new AnimatorController();
        foreach (var name in DanceNames)
        {
            c.AddState(name, Get(name));
        }

        c.AddState(Idle, Get(Idle));
        c.AddState(PickUp, Get(PickUp));
        // The dances were added first, so idle has to be named as the default explicitly. This
        // controller has no triggers or transitions; its states change only when played or
        // cross-faded directly.
        c.DefaultState = c.FindState(Idle);
        return c;
    }

    /// <summary>
    /// Makes 24 clips for 25 state names, because Get sends frightened to the scared clip. Add
    /// throws on a repeated clip name, and a state whose clip is missing from this list makes Get
    /// throw when a controller is created.
    /// </summary>
    private static Dictionary<string, AnimationClip> Build()
    {
        var clips = new[]
        {
            IdleClip(), RunClip(), JumpClip(), FallClip(), LandClip(), VictoryClip(), LoseClip(), PushClip(), StunClip(),
            ScaredClip(), TiredClip(), ClimbClip(), PedalClip(), PullClip(), SmashClip(), TapClip(), PressClip(),
            WindUpClip(), DanceClip(), Dance2Clip(), Dance3Clip(), PickUpClip(), HitClip(), EliminatedClip(),
        };
        var map = new Dictionary<string, AnimationClip>();
        foreach (var c in clips)
        {
            map.Add(c.Name, c);
        }

        return map;
    }

    /// <summary>
    /// Rot and Move take keys in groups of four (time, x, y, z), Squash in pairs (time, scale).
    /// Move values are offsets from the rest position: at 0.5, one second in, the hips are 0.015
    /// lower. The arms hang 8 degrees outward, the pose that land and hit return to.
    /// </summary>
    private static AnimationClip IdleClip() => new ClipWriter(Idle, 2f, true)
        .Squash(Body, 0f, 1f, 0.5f, 1.035f)
        .Move(Hips, 0f, 0f, 0f, 0f, 0.5f, 0f, -0.015f, 0f)
        .Rot(Body, 0f, 2f, 0f, 0f, 0.5f, 3f, 0f, 0f)
        .Rot(Head, 0f, 0f, 0f, 0f, 0.25f, -3f, 5f, 1.5f, 0.5f, 1f, 0f, 0f, 0.75f, -3f, -5f, -1.5f)
        .Rot(ArmL, 0f, 0f, 0f, -8f, 0.5f, -4f, 0f, -12f)
        .Rot(ArmR, 0f, 0f, 0f, 8f, 0.5f, -4f, 0f, 12f)
        .Clip;

    /// <summary>
    /// One cycle is two steps. Each limb's key at 0.5 is the other side's key at 0, and arms swing
    /// against the leg on their side. The hips rise twice, once per step, and the head tilts back
    /// to offset most of the body's forward lean.
    /// </summary>
    private static AnimationClip RunClip() => new ClipWriter(Run, 0.5f, true)
        .Rot(LegL, 0f, -48f, 0f, 0f, 0.5f, 42f, 0f, 0f)
        .Rot(LegR, 0f, 42f, 0f, 0f, 0.5f, -48f, 0f, 0f)
        .Rot(FootL, 0f, -12f, 0f, 0f, 0.5f, 35f, 0f, 0f)
        .Rot(FootR, 0f, 35f, 0f, 0f, 0.5f, -12f, 0f, 0f)
        .Rot(ArmL, 0f, 55f, 0f, -12f, 0.5f, -60f, 0f, -12f)
        .Rot(ArmR, 0f, -60f, 0f, 12f, 0.5f, 55f, 0f, 12f)
        .Rot(Body, 0f, 14f, -7f, 0f, 0.5f, 14f, 7f, 0f)
        .Rot(Hips, 0f, 0f, 7f, 0f, 0.5f, 0f, -7f, 0f)
        .Move(Hips, 0f, 0f, -0.01f, 0f, 0.25f, 0f, 0.07f, 0f, 0.5f, 0f, -0.01f, 0f, 0.75f, 0f, 0.07f, 0f)
        .Squash(Body, 0f, 0.95f, 0.25f, 1.04f, 0.5f, 0.95f, 0.75f, 1.04f)
        .Rot(Head, 0f, -10f, 0f, 0f, 0.25f, -5f, 0f, 0f, 0.5f, -10f, 0f, 0f, 0.75f, -5f, 0f, 0f)
        .Clip;

    /// <summary>
    /// Crouches at 0.2 (0.11 seconds), stretches at 0.42 and ends in an airborne pose with arms up
    /// and legs split. The hips rise only 0.05 above rest, so the height of the jump itself has to
    /// come from moving the character.
    /// </summary>
    private static AnimationClip JumpClip() => new ClipWriter(Jump, 0.55f, false)
        .Move(Hips, 0f, 0f, 0f, 0f, 0.2f, 0f, -0.13f, 0f, 0.42f, 0f, 0.05f, 0f, 1f, 0f, 0.03f, 0f)
        .Squash(Body, 0f, 1f, 0.2f, 0.84f, 0.42f, 1.14f, 0.75f, 1f, 1f, 1f)
        .Rot(Body, 0f, 0f, 0f, 0f, 0.2f, 22f, 0f, 0f, 0.42f, -8f, 0f, 0f, 1f, -4f, 0f, 0f)
        .Rot(Head, 0f, 0f, 0f, 0f, 0.2f, -12f, 0f, 0f, 0.42f, -14f, 0f, 0f, 1f, -6f, 0f, 0f)
        .Rot(ArmL, 0f, 0f, 0f, -8f, 0.2f, 45f, 0f, -22f, 0.45f, -165f, 0f, -22f, 1f, -150f, 0f, -38f)
        .Rot(ArmR, 0f, 0f, 0f, 8f, 0.2f, 45f, 0f, 22f, 0.45f, -165f, 0f, 22f, 1f, -150f, 0f, 38f)
        .Rot(LegL, 0f, 0f, 0f, 0f, 0.2f, -18f, 0f, -12f, 0.42f, 12f, 0f, -4f, 0.75f, -58f, 0f, -6f, 1f, -52f, 0f, -6f)
        .Rot(LegR, 0f, 0f, 0f, 0f, 0.2f, -18f, 0f, 12f, 0.42f, 12f, 0f, 4f, 0.75f, 18f, 0f, 6f, 1f, 14f, 0f, 6f)
        .Rot(FootL, 0f, 0f, 0f, 0f, 0.2f, 18f, 0f, 0f, 0.42f, 40f, 0f, 0f, 1f, 20f, 0f, 0f)
        .Rot(FootR, 0f, 0f, 0f, 0f, 0.2f, 18f, 0f, 0f, 0.42f, 40f, 0f, 0f, 1f, 30f, 0f, 0f)
        .Clip;

    /// <summary>
    /// The arms flail half a cycle apart: each side starts where the other is at 0.5, with the
    /// sideways angle mirrored. Legs kick in the same alternation, while the head stays tilted
    /// back.
    /// </summary>
    private static AnimationClip FallClip() => new ClipWriter(Fall, 0.6f, true)
        .Rot(ArmL, 0f, -150f, 0f, -40f, 0.5f, -128f, 0f, -62f)
        .Rot(ArmR, 0f, -128f, 0f, 62f, 0.5f, -150f, 0f, 40f)
        .Rot(HandL, 0f, 0f, 0f, -25f, 0.5f, 0f, 0f, 25f)
        .Rot(HandR, 0f, 0f, 0f, 25f, 0.5f, 0f, 0f, -25f)
        .Rot(LegL, 0f, -32f, 0f, -8f, 0.5f, 12f, 0f, -8f)
        .Rot(LegR, 0f, 12f, 0f, 8f, 0.5f, -32f, 0f, 8f)
        .Rot(Body, 0f, -8f, 0f, 4f, 0.5f, -8f, 0f, -4f)
        .Rot(Head, 0f, -16f, 0f, 0f, 0.5f, -10f, 0f, 0f)
        .Squash(Body, 0f, 1.05f, 0.5f, 1.02f)
        .Clip;

    /// <summary>
    /// Sinks deepest at 0.25, about 0.09 seconds in, with the body squashed to 0.76, then
    /// overshoots to 1.07 before settling. The last keys match idle's first arm and body angles, so
    /// the automatic exit into idle does not jump.
    /// </summary>
    private static AnimationClip LandClip() => new ClipWriter(Land, 0.35f, false)
        .Move(Hips, 0f, 0f, -0.02f, 0f, 0.25f, 0f, -0.17f, 0f, 0.6f, 0f, 0.02f, 0f, 1f, 0f, 0f, 0f)
        .Squash(Body, 0f, 1.08f, 0.25f, 0.76f, 0.55f, 1.07f, 0.8f, 0.98f, 1f, 1f)
        .Rot(Body, 0f, 0f, 0f, 0f, 0.25f, 16f, 0f, 0f, 1f, 2f, 0f, 0f)
        .Rot(Head, 0f, 0f, 0f, 0f, 0.25f, -10f, 0f, 0f, 1f, 0f, 0f, 0f)
        .Rot(ArmL, 0f, -60f, 0f, -40f, 0.25f, 12f, 0f, -55f, 1f, 0f, 0f, -8f)
        .Rot(ArmR, 0f, -60f, 0f, 40f, 0.25f, 12f, 0f, 55f, 1f, 0f, 0f, 8f)
        .Rot(LegL, 0f, -20f, 0f, -6f, 0.25f, -14f, 0f, -18f, 1f, 0f, 0f, 0f)
        .Rot(LegR, 0f, -20f, 0f, 6f, 0.25f, -14f, 0f, 18f, 1f, 0f, 0f, 0f)
        .Rot(FootL, 0f, 20f, 0f, 0f, 0.25f, 14f, 0f, 0f, 1f, 0f, 0f, 0f)
        .Rot(FootR, 0f, 20f, 0f, 0f, 0.25f, 14f, 0f, 0f, 1f, 0f, 0f, 0f)
        .Clip;

    /// <summary>
    /// One hop per second: a dip at 0.15, the peak of 0.24 at 0.4, touchdown at 0.65 and a small
    /// dip at 0.8 before the loop returns to its first pose. The arms stay near -165, almost
    /// straight up.
    /// </summary>
    private static AnimationClip VictoryClip() => new ClipWriter(Victory, 1f, true)
        .Move(Hips, 0f, 0f, 0f, 0f, 0.15f, 0f, -0.07f, 0f, 0.4f, 0f, 0.24f, 0f, 0.65f, 0f, 0f, 0f, 0.8f, 0f, -0.04f, 0f)
        .Squash(Body, 0f, 1f, 0.15f, 0.87f, 0.4f, 1.1f, 0.65f, 0.92f, 0.8f, 1f)
        .Rot(ArmL, 0f, -165f, 0f, -25f, 0.4f, -172f, 0f, -8f, 0.7f, -158f, 0f, -38f)
        .Rot(ArmR, 0f, -165f, 0f, 25f, 0.4f, -172f, 0f, 8f, 0.7f, -158f, 0f, 38f)
        .Rot(HandL, 0f, 0f, 0f, -25f, 0.5f, 0f, 0f, 25f)
        .Rot(HandR, 0f, 0f, 0f, 25f, 0.5f, 0f, 0f, -25f)
        .Rot(LegL, 0f, 0f, 0f, -5f, 0.4f, -28f, 0f, -12f, 0.65f, 0f, 0f, -5f)
        .Rot(LegR, 0f, 0f, 0f, 5f, 0.4f, 12f, 0f, 12f, 0.65f, 0f, 0f, 5f)
        .Rot(Head, 0f, -12f, 0f, 0f, 0.4f, -18f, 0f, 7f, 0.7f, -12f, 0f, -7f)
        .Rot(Body, 0f, -5f, 0f, 0f, 0.4f, -9f, 0f, 0f)
        .Clip;

    /// <summary>
    /// Head and body angles add up, so the face points 52 degrees down at the start (22 plus 30).
    /// The legs have a single key each, which holds them 3 degrees apart for the whole clip.
    /// </summary>
    private static AnimationClip LoseClip() => new ClipWriter(Lose, 1.6f, true)
        .Rot(Body, 0f, 22f, 0f, 4f, 0.5f, 26f, 0f, -4f)
        .Rot(Head, 0f, 30f, 0f, 8f, 0.25f, 34f, 0f, 0f, 0.5f, 30f, 0f, -8f, 0.75f, 34f, 0f, 0f)
        .Rot(ArmL, 0f, 8f, 0f, -2f, 0.5f, 11f, 0f, -4f)
        .Rot(ArmR, 0f, 8f, 0f, 2f, 0.5f, 11f, 0f, 4f)
        .Move(Hips, 0f, 0f, -0.05f, 0f, 0.5f, 0f, -0.07f, 0f)
        .Squash(Body, 0f, 0.95f, 0.5f, 0.92f)
        .Rot(LegL, 0f, 0f, 0f, -3f)
        .Rot(LegR, 0f, 0f, 0f, 3f)
        .Clip;

    /// <summary>
    /// The head's -26 nearly cancels the body's 30, so the face keeps looking ahead. The arms
    /// inherit the lean as well: -82 on the left arm comes to about -52 overall, so changing the
    /// body angle also moves the hands.
    /// </summary>
    private static AnimationClip PushClip() => new ClipWriter(Push, 0.7f, true)
        .Rot(Body, 0f, 30f, 0f, 0f, 0.5f, 34f, 0f, 0f)
        .Rot(Head, 0f, -26f, 0f, 0f, 0.5f, -30f, 0f, 0f)
        .Rot(ArmL, 0f, -82f, 0f, 6f, 0.5f, -74f, 0f, 6f)
        .Rot(ArmR, 0f, -74f, 0f, -6f, 0.5f, -82f, 0f, -6f)
        .Rot(HandL, 0f, -25f, 0f, 0f)
        .Rot(HandR, 0f, -25f, 0f, 0f)
        .Rot(LegL, 0f, -22f, 0f, 0f, 0.5f, 36f, 0f, 0f)
        .Rot(LegR, 0f, 36f, 0f, 0f, 0.5f, -22f, 0f, 0f)
        .Move(Hips, 0f, 0f, -0.05f, 0f, 0.25f, 0f, -0.01f, 0f, 0.5f, 0f, -0.05f, 0f, 0.75f, 0f, -0.01f, 0f)
        .Clip;

    /// <summary>
    /// Forward and sideways tilts peak a quarter cycle apart, which makes the head roll in a
    /// circle. The body leans the other way, so at time 0 the head's 14 and the body's -9 leave a
    /// net sideways tilt of 5.
    /// </summary>
    private static AnimationClip StunClip() => new ClipWriter(Stun, 0.9f, true)
        .Rot(Head, 0f, 8f, 0f, 14f, 0.25f, 16f, 0f, 0f, 0.5f, 8f, 0f, -14f, 0.75f, 0f, 0f, 0f)
        .Rot(Body, 0f, 6f, 0f, -9f, 0.25f, 11f, 0f, 0f, 0.5f, 6f, 0f, 9f, 0.75f, 1f, 0f, 0f)
        .Move(Hips, 0f, 0.035f, -0.04f, 0f, 0.5f, -0.035f, -0.04f, 0f)
        .Rot(ArmL, 0f, 12f, 0f, -4f, 0.5f, -12f, 0f, -16f)
        .Rot(ArmR, 0f, -12f, 0f, 16f, 0.5f, 12f, 0f, 4f)
        .Rot(LegL, 0f, 0f, 0f, -4f, 0.5f, 0f, 0f, -9f)
        .Rot(LegR, 0f, 0f, 0f, 9f, 0.5f, 0f, 0f, 4f)
        .Clip;

    /// <summary>
    /// The 0.36 second loop with 0.018 of sideways hip movement reads as trembling. The arms are
    /// raised and turned inward in front of the face. Frightened plays this same clip, so an edit
    /// changes both states.
    /// </summary>
    private static AnimationClip ScaredClip() => new ClipWriter(Scared, 0.36f, true)
        .Move(Hips, 0f, 0f, -0.1f, 0f, 0.25f, 0.018f, -0.115f, 0f, 0.5f, 0f, -0.1f, 0f, 0.75f, -0.018f, -0.115f, 0f)
        .Rot(Body, 0f, 16f, 0f, 3f, 0.5f, 16f, 0f, -3f)
        .Rot(Head, 0f, 14f, 0f, -4f, 0.5f, 14f, 0f, 4f)
        .Rot(ArmL, 0f, -122f, 0f, 26f, 0.5f, -116f, 0f, 30f)
        .Rot(ArmR, 0f, -116f, 0f, -30f, 0.5f, -122f, 0f, -26f)
        .Rot(LegL, 0f, -12f, 0f, -12f, 0.5f, -10f, 0f, -14f)
        .Rot(LegR, 0f, -10f, 0f, 14f, 0.5f, -12f, 0f, 12f)
        .Squash(Body, 0f, 0.92f, 0.5f, 0.9f)
        .Clip;

    /// <summary>
    /// Arm angles offset the lean: -38 against the body's 40, and -32 against 33, so the arms hang
    /// almost straight down throughout. The hips sit 0.04 back as a counterweight, and the body
    /// stretches as it rises, like a heavy breath.
    /// </summary>
    private static AnimationClip TiredClip() => new ClipWriter(Tired, 1.4f, true)
        .Rot(Body, 0f, 40f, 0f, 0f, 0.5f, 33f, 0f, 0f)
        .Rot(Head, 0f, -18f, 0f, 0f, 0.5f, -26f, 0f, 0f)
        .Squash(Body, 0f, 0.96f, 0.5f, 1.04f)
        .Rot(ArmL, 0f, -38f, 0f, 10f, 0.5f, -32f, 0f, 10f)
        .Rot(ArmR, 0f, -38f, 0f, -10f, 0.5f, -32f, 0f, -10f)
        .Move(Hips, 0f, 0f, -0.07f, -0.04f, 0.5f, 0f, -0.05f, -0.04f)
        .Rot(LegL, 0f, -14f, 0f, -6f)
        .Rot(LegR, 0f, -14f, 0f, 6f)
        .Clip;

    /// <summary>
    /// Arm and leg of the same side reach up together, then the other side takes over at 0.5. The
    /// hips only bob by 0.045, once per reach, so the actual climb must come from moving the
    /// character.
    /// </summary>
    private static AnimationClip ClimbClip() => new ClipWriter(Climb, 0.8f, true)
        .Rot(ArmL, 0f, -172f, 0f, 12f, 0.5f, -108f, 0f, 20f)
        .Rot(ArmR, 0f, -108f, 0f, -20f, 0.5f, -172f, 0f, -12f)
        .Rot(LegL, 0f, -62f, 0f, -12f, 0.5f, -18f, 0f, -16f)
        .Rot(LegR, 0f, -18f, 0f, 16f, 0.5f, -62f, 0f, 12f)
        .Rot(Body, 0f, -6f, 5f, 0f, 0.5f, -6f, -5f, 0f)
        .Rot(Head, 0f, -18f, 0f, 0f, 0.5f, -14f, 0f, 0f)
        .Move(Hips, 0f, 0f, 0f, 0f, 0.25f, 0f, 0.045f, 0f, 0.5f, 0f, 0f, 0f, 0.75f, 0f, 0.045f, 0f)
        .Clip;

    /// <summary>
    /// The thighs alternate between -98 and -48, as if seated. Each foot turns back more when its
    /// thigh is higher (55 against 25), which keeps the soles from tipping up. Legs hang from the
    /// hips, so the body's lean does not affect them.
    /// </summary>
    private static AnimationClip PedalClip() => new ClipWriter(Pedal, 0.6f, true)
        .Rot(Body, 0f, 26f, 0f, 3f, 0.5f, 26f, 0f, -3f)
        .Rot(Head, 0f, -22f, 0f, 0f, 0.25f, -20f, 0f, 0f, 0.5f, -22f, 0f, 0f, 0.75f, -20f, 0f, 0f)
        .Rot(ArmL, 0f, -72f, 0f, 6f, 0.5f, -68f, 0f, 6f)
        .Rot(ArmR, 0f, -68f, 0f, -6f, 0.5f, -72f, 0f, -6f)
        .Rot(LegL, 0f, -98f, 0f, -4f, 0.5f, -48f, 0f, -4f)
        .Rot(LegR, 0f, -48f, 0f, 4f, 0.5f, -98f, 0f, 4f)
        .Rot(FootL, 0f, 55f, 0f, 0f, 0.5f, 25f, 0f, 0f)
        .Rot(FootR, 0f, 25f, 0f, 0f, 0.5f, 55f, 0f, 0f)
        .Clip;

    /// <summary>
    /// Uneven timing gives the heave: full effort comes at 0.4, most of it is released by 0.7 and
    /// the rest as the loop closes. The hips drop and move back while the legs reach further
    /// forward to brace.
    /// </summary>
    private static AnimationClip PullClip() => new ClipWriter(Pull, 0.8f, true)
        .Rot(Body, 0f, -18f, 0f, 0f, 0.4f, -30f, 0f, 0f, 0.7f, -20f, 0f, 0f)
        .Rot(Head, 0f, 12f, 0f, 0f, 0.4f, 18f, 0f, 0f, 0.7f, 13f, 0f, 0f)
        .Rot(ArmL, 0f, -76f, 0f, 10f, 0.4f, -54f, 0f, 12f, 0.7f, -70f, 0f, 10f)
        .Rot(ArmR, 0f, -76f, 0f, -10f, 0.4f, -54f, 0f, -12f, 0.7f, -70f, 0f, -10f)
        .Move(Hips, 0f, 0f, -0.06f, -0.03f, 0.4f, 0f, -0.1f, -0.08f, 0.7f, 0f, -0.07f, -0.04f)
        .Rot(LegL, 0f, -30f, 0f, -6f, 0.4f, -42f, 0f, -6f, 0.7f, -32f, 0f, -6f)
        .Rot(LegR, 0f, -14f, 0f, 6f, 0.4f, -26f, 0f, 6f, 0.7f, -16f, 0f, 6f)
        .Squash(Body, 0f, 1f, 0.4f, 0.95f, 0.7f, 0.99f)
        .Clip;

    // Authored slow: the hammer round plays it at 2.75 times speed.
    private static AnimationClip SmashClip() => new ClipWriter(Smash, 1.2f, false)
        .Rot(ArmL, 0f, 0f, 0f, -8f, 0.42f, -195f, 0f, 8f, 0.58f, -68f, 0f, 6f, 0.8f, -64f, 0f, 6f, 1f, -20f, 0f, -6f)
        .Rot(ArmR, 0f, 0f, 0f, 8f, 0.42f, -195f, 0f, -8f, 0.58f, -68f, 0f, -6f, 0.8f, -64f, 0f, -6f, 1f, -20f, 0f, 6f)
        .Rot(Body, 0f, 0f, 0f, 0f, 0.42f, -18f, 0f, 0f, 0.58f, 32f, 0f, 0f, 0.8f, 26f, 0f, 0f, 1f, 4f, 0f, 0f)
        .Move(Hips, 0f, 0f, 0f, 0f, 0.42f, 0f, 0.05f, 0f, 0.58f, 0f, -0.13f, 0f, 0.8f, 0f, -0.1f, 0f, 1f, 0f, -0.02f, 0f)
        .Squash(Body, 0f, 1f, 0.42f, 1.08f, 0.58f, 0.84f, 0.8f, 0.93f, 1f, 1f)
        .Rot(Head, 0f, 0f, 0f, 0f, 0.42f, -20f, 0f, 0f, 0.58f, 6f, 0f, 0f, 1f, 0f, 0f, 0f)
        .Rot(LegL, 0f, 0f, 0f, 0f, 0.58f, -20f, 0f, -10f, 1f, -6f, 0f, -4f)
        .Rot(LegR, 0f, 0f, 0f, 0f, 0.58f, 10f, 0f, 10f, 1f, 4f, 0f, 4f)
        .Event(0.58f, HitEvent)
        .Clip;

    /// <summary>
    /// Only the right arm taps: it lifts until 0.35 and strikes at 0.6, about 0.21 seconds in,
    /// together with the body's dip. The left arm's two equal keys hold it still in front.
    /// </summary>
    private static AnimationClip TapClip() => new ClipWriter(Tap, 0.35f, false)
        .Rot(ArmR, 0f, -50f, 0f, -6f, 0.35f, -88f, 0f, -6f, 0.6f, -18f, 0f, -6f, 1f, -42f, 0f, -6f)
        .Rot(HandR, 0f, 0f, 0f, 0f, 0.35f, -20f, 0f, 0f, 0.6f, 20f, 0f, 0f, 1f, 0f, 0f, 0f)
        .Rot(ArmL, 0f, -30f, 0f, 6f, 1f, -30f, 0f, 6f)
        .Rot(Body, 0f, 6f, 0f, 0f, 0.35f, 0f, 0f, 0f, 0.6f, 12f, 0f, 0f, 1f, 6f, 0f, 0f)
        .Squash(Body, 0f, 1f, 0.35f, 1.03f, 0.6f, 0.94f, 1f, 1f)
        .Rot(Head, 0f, 12f, 0f, 0f, 0.6f, 18f, 0f, 0f, 1f, 12f, 0f, 0f)
        .Clip;

    /// <summary>
    /// Both arms rise until 0.35 and come down by 0.55, a stroke of 0.12 seconds. First and last
    /// keys are equal on every track, so presses played back to back join without a jump; keep them
    /// equal when editing.
    /// </summary>
    private static AnimationClip PressClip() => new ClipWriter(Press, 0.6f, false)
        .Rot(ArmL, 0f, -40f, 0f, 10f, 0.35f, -98f, 0f, 14f, 0.55f, -34f, 0f, 12f, 1f, -40f, 0f, 10f)
        .Rot(ArmR, 0f, -40f, 0f, -10f, 0.35f, -98f, 0f, -14f, 0.55f, -34f, 0f, -12f, 1f, -40f, 0f, -10f)
        .Rot(Body, 0f, 4f, 0f, 0f, 0.35f, -6f, 0f, 0f, 0.55f, 20f, 0f, 0f, 1f, 4f, 0f, 0f)
        .Move(Hips, 0f, 0f, 0f, 0f, 0.35f, 0f, 0.03f, 0f, 0.55f, 0f, -0.07f, 0f, 1f, 0f, 0f, 0f)
        .Squash(Body, 0f, 1f, 0.35f, 1.06f, 0.55f, 0.88f, 0.75f, 1.03f, 1f, 1f)
        .Rot(Head, 0f, 10f, 0f, 0f, 0.35f, 0f, 0f, 0f, 0.55f, 22f, 0f, 0f, 1f, 10f, 0f, 0f)
        .Clip;

    /// <summary>
    /// The right arm's four keys circle around -75 and -10, so the hand traces a loop in the air.
    /// The hand also makes a full turn per cycle; it is keyed linear to spin evenly, and 360 is the
    /// same pose as 0, so the loop closes unseen.
    /// </summary>
    private static AnimationClip WindUpClip() => new ClipWriter(WindUp, 0.5f, true)
        .Rot(ArmR, 0f, -55f, 0f, -10f, 0.25f, -75f, 0f, 8f, 0.5f, -95f, 0f, -10f, 0.75f, -75f, 0f, -28f)
        .Rot(HandR, 0f, 0f, 0f, 0f, 0.5f, 0f, 180f, 0f, 1f, 0f, 360f, 0f)
        .Linear(HandR)
        .Rot(ArmL, 0f, -58f, 0f, 14f, 0.5f, -62f, 0f, 14f)
        .Rot(Body, 0f, 14f, -5f, 0f, 0.5f, 14f, 5f, 0f)
        .Rot(Head, 0f, 18f, 0f, 0f, 0.5f, 20f, 0f, 0f)
        .Squash(Body, 0f, 1f, 0.5f, 0.96f)
        .Clip;

    /// <summary>
    /// The arms trade places every half cycle, one near -155 overhead while the other hangs at -18,
    /// both passing out to the side in between. The body bounces twice per second-long loop as the
    /// hips twist 16 degrees each way.
    /// </summary>
    private static AnimationClip DanceClip() => new ClipWriter(Dance, 1f, true)
        .Move(Hips, 0f, 0f, 0f, 0f, 0.25f, 0f, -0.09f, 0f, 0.5f, 0f, 0f, 0f, 0.75f, 0f, -0.09f, 0f)
        .Rot(Hips, 0f, 0f, -16f, 0f, 0.5f, 0f, 16f, 0f)
        .Squash(Body, 0f, 1.04f, 0.25f, 0.91f, 0.5f, 1.04f, 0.75f, 0.91f)
        .Rot(ArmL, 0f, -155f, 0f, -28f, 0.25f, -60f, 0f, -62f, 0.5f, -18f, 0f, -28f, 0.75f, -60f, 0f, -62f)
        .Rot(ArmR, 0f, -18f, 0f, 28f, 0.25f, -60f, 0f, 62f, 0.5f, -155f, 0f, 28f, 0.75f, -60f, 0f, 62f)
        .Rot(Head, 0f, -6f, 0f, 10f, 0.5f, -6f, 0f, -10f)
        .Rot(LegL, 0f, 0f, 0f, -6f, 0.25f, -12f, 0f, -14f, 0.5f, 0f, 0f, -6f, 0.75f, -4f, 0f, -10f)
        .Rot(LegR, 0f, 0f, 0f, 6f, 0.25f, -4f, 0f, 10f, 0.5f, 0f, 0f, 6f, 0.75f, -12f, 0f, 14f)
        .Clip;

    /// <summary>
    /// Hips shift 0.08 to one side while the opposite arm swings up sideways to 150 degrees, then
    /// everything mirrors at 0.5. The body's 11 degree tilt goes against the hips' 7, leaving the
    /// shoulders about 4 degrees the other way.
    /// </summary>
    private static AnimationClip Dance2Clip() => new ClipWriter(Dance2, 1.2f, true)
        .Move(Hips, 0f, -0.08f, 0f, 0f, 0.25f, 0f, -0.05f, 0f, 0.5f, 0.08f, 0f, 0f, 0.75f, 0f, -0.05f, 0f)
        .Rot(Hips, 0f, 0f, 0f, 7f, 0.5f, 0f, 0f, -7f)
        .Rot(Body, 0f, 0f, 0f, -11f, 0.5f, 0f, 0f, 11f)
        .Rot(ArmR, 0f, -20f, 0f, 150f, 0.5f, -10f, 0f, 20f)
        .Rot(ArmL, 0f, -10f, 0f, -20f, 0.5f, -20f, 0f, -150f)
        .Rot(Head, 0f, 0f, -12f, 8f, 0.5f, 0f, 12f, -8f)
        .Rot(LegL, 0f, 0f, 0f, -15f, 0.5f, 0f, 0f, -4f)
        .Rot(LegR, 0f, 0f, 0f, 4f, 0.5f, 0f, 0f, 15f)
        .Squash(Body, 0f, 1f, 0.25f, 0.93f, 0.5f, 1f, 0.75f, 0.93f)
        .Clip;

    /// <summary>
    /// Turning the hips turns the whole figure, since every other bone hangs from them. The turn
    /// takes 1.6 seconds and is linear, so it does not slow down where the loop joins. Two hops of
    /// 0.1 fall at 0.25 and 0.75, each with the left leg lifted.
    /// </summary>
    private static AnimationClip Dance3Clip() => new ClipWriter(Dance3, 1.6f, true)
        .Rot(Hips, 0f, 0f, 0f, 0f, 0.5f, 0f, 180f, 0f, 1f, 0f, 360f, 0f)
        .Linear(Hips)
        .Move(Hips, 0f, 0f, 0f, 0f, 0.25f, 0f, 0.1f, 0f, 0.5f, 0f, 0f, 0f, 0.75f, 0f, 0.1f, 0f)
        .Rot(ArmL, 0f, -10f, 0f, -82f, 0.5f, -10f, 0f, -98f)
        .Rot(ArmR, 0f, -10f, 0f, 82f, 0.5f, -10f, 0f, 98f)
        .Rot(Head, 0f, -10f, 0f, 10f, 0.5f, -10f, 0f, -10f)
        .Rot(LegL, 0f, 0f, 0f, -10f, 0.25f, -32f, 0f, -10f, 0.5f, 0f, 0f, -10f, 0.75f, -32f, 0f, -10f)
        .Rot(LegR, 0f, 0f, 0f, 10f)
        .Squash(Body, 0f, 0.94f, 0.25f, 1.06f, 0.5f, 0.94f, 0.75f, 1.06f)
        .Clip;

    /// <summary>
    /// A looping pose, not a single reach: arms overhead, legs kicking in opposition twice as fast
    /// as a one-second loop. The hips have no keys, so any lift off the ground has to come from
    /// outside the clip.
    /// </summary>
    private static AnimationClip PickUpClip() => new ClipWriter(PickUp, 0.5f, true)
        .Rot(ArmL, 0f, -160f, 0f, -30f, 0.5f, -148f, 0f, -46f)
        .Rot(ArmR, 0f, -148f, 0f, 46f, 0.5f, -160f, 0f, 30f)
        .Rot(LegL, 0f, -32f, 0f, -5f, 0.5f, 22f, 0f, -5f)
        .Rot(LegR, 0f, 22f, 0f, 5f, 0.5f, -32f, 0f, 5f)
        .Rot(Body, 0f, -4f, 0f, 5f, 0.5f, -4f, 0f, -5f)
        .Rot(Head, 0f, -14f, 0f, -7f, 0.5f, -14f, 0f, 7f)
        .Squash(Body, 0f, 1.06f, 0.5f, 1.03f)
        .Clip;

    /// <summary>
    /// The recoil peaks at 0.2, only 0.08 seconds in, and the remaining 0.32 seconds are recovery.
    /// Arms start and end at idle's 8 degrees, because the controller sends this state back to idle
    /// when it ends.
    /// </summary>
    private static AnimationClip HitClip() => new ClipWriter(Hit, 0.4f, false)
        .Rot(Body, 0f, 0f, 0f, 0f, 0.2f, -24f, 0f, 6f, 1f, 0f, 0f, 0f)
        .Rot(Head, 0f, 0f, 0f, 0f, 0.2f, -22f, 0f, -12f, 1f, 0f, 0f, 0f)
        .Rot(ArmL, 0f, 0f, 0f, -8f, 0.2f, -40f, 0f, -55f, 1f, 0f, 0f, -8f)
        .Rot(ArmR, 0f, 0f, 0f, 8f, 0.2f, -40f, 0f, 55f, 1f, 0f, 0f, 8f)
        .Move(Hips, 0f, 0f, 0f, 0f, 0.2f, 0f, -0.03f, -0.07f, 1f, 0f, 0f, 0f)
        .Squash(Body, 0f, 1f, 0.2f, 0.9f, 1f, 1f)
        .Clip;

    /// <summary>
    /// Rotating the hips tips the whole figure onto its back, to -84 at 0.7 and then -80 as it
    /// settles. The hips drop 0.33 from their rest height of 0.52, ending about 0.19 above the
    /// root. With no exit transition, the last keys are the lying pose.
    /// </summary>
    private static AnimationClip EliminatedClip() => new ClipWriter(Eliminated, 0.8f, false)
        .Rot(Hips, 0f, 0f, 0f, 0f, 0.3f, -20f, 0f, 0f, 0.7f, -84f, 0f, 0f, 1f, -80f, 0f, 0f)
        .Move(Hips, 0f, 0f, 0f, 0f, 0.3f, 0f, 0.04f, -0.05f, 0.7f, 0f, -0.34f, -0.3f, 1f, 0f, -0.33f, -0.3f)
        .Rot(ArmL, 0f, 0f, 0f, -8f, 0.3f, -120f, 0f, -40f, 1f, -10f, 0f, -82f)
        .Rot(ArmR, 0f, 0f, 0f, 8f, 0.3f, -120f, 0f, 40f, 1f, -10f, 0f, 82f)
        .Rot(Head, 0f, 0f, 0f, 0f, 0.7f, -15f, 0f, 0f, 1f, -10f, 20f, 0f)
        .Rot(LegL, 0f, 0f, 0f, 0f, 0.7f, -30f, 0f, -14f, 1f, -24f, 0f, -16f)
        .Rot(LegR, 0f, 0f, 0f, 0f, 0.7f, -8f, 0f, 14f, 1f, -4f, 0f, 16f)
        .Squash(Body, 0f, 1f, 0.7f, 0.86f, 0.85f, 1.04f, 1f, 1f)
        .Clip;
}
