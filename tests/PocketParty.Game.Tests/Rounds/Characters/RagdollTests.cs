/*
 * Checks the Ragdoll that takes a character's bones over from the animator and later gives them
 * back. Each test builds a running character above a ground box, then starts the fall with
 * SetActive or FlyAway. Physics gets some game time before positions are compared. While the
 * ragdoll is on, limb bodies move the bones and the root stays put; switching it off puts the
 * bodies away for the next fall.
 */
using PocketParty.Engine.Animation;
using PocketParty.Engine.Physics;
using PocketParty.Game.Rounds.Characters.Rig;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.Characters;

[Collection(GameCollection.Name)]
public sealed class RagdollTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The ground box is 1 high and centred at -0.5, so its top lies at height 0, where the feet
    /// stand. The run clip is started so that the fall begins from a moving pose.
    /// </summary>
    private static (CharacterRig Rig, Ragdoll Ragdoll, Animator Animator) Character(Vector3 at)
    {
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);

        var root = new GameObject("character");
        root.Transform.Position = at;
        var rig = CharacterRig.Build(root);
        var ragdoll = root.AddComponent<Ragdoll>();
        var animator = root.GetComponent<Animator>()!;
        animator.Play(CharacterClips.Run);
        return (rig, ragdoll, animator);
    }

    [Fact]
    public void A_ragdoll_switched_on_falls_as_one_figure_and_comes_to_rest_on_the_ground()
    {
        var (rig, ragdoll, animator) = Character(Vector3.Zero);
        game.RunFrames(10);
        // Measured before the fall, as the reference for whether the joints still hold at the end.
        var headToBody = Vector3.Distance(rig.Head.Position, rig.Body.Position);

        ragdoll.SetActive(true);
        Assert.False(animator.Enabled);
        for (var i = 0; i < ragdoll.LimbCount; i++)
        {
            // A kinematic body ignores gravity and impulses, so each limb must be released before
            // the push below can work.
            Assert.False(ragdoll.GetBody(i)!.IsKinematic);
        }

        // A small push so that it topples instead of balancing on its feet.
        ragdoll.GetBody(CharacterBones.Head)!.AddForce(new Vector3(0f, 0f, 3f), ForceMode.Impulse);
        game.RunSeconds(3f);

        Assert.True(rig.Head.Position.Y < 1f, $"the head came down to {rig.Head.Position.Y}");
        foreach (var bone in CharacterBones.All)
        {
            Assert.True(rig.Bone(bone).Position.Y > -0.15f, $"{bone} sank to {rig.Bone(bone).Position.Y}");
        }

        // Head and body must keep their distance to within 0.08, whereas the hand gets a wide
        // range because the arm may bend or stretch out.
        Assert.InRange(Vector3.Distance(rig.Head.Position, rig.Body.Position), headToBody - 0.08f, headToBody + 0.08f);
        Assert.InRange(Vector3.Distance(rig.HandL.Position, rig.Body.Position), 0.3f, 1.1f);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Fly_away_throws_the_limbs_and_leaves_the_root_where_it_stood()
    {
        var (rig, ragdoll, _) = Character(new Vector3(2f, 0f, 0f));
        game.RunFrames(5);

        // SetActive is not called first: FlyAway has to switch the ragdoll on by itself.
        ragdoll.FlyAway(new Vector3(0f, 12f, -12f));
        Assert.True(ragdoll.IsActive);
        game.RunSeconds(0.3f);

        Assert.Equal(new Vector3(2f, 0f, 0f), rig.Transform.Position);
        Assert.True(rig.Hips.Position.Z < -0.8f, $"hips at {rig.Hips.Position}");
        Assert.True(rig.Hips.Position.Y > 1f, $"hips at {rig.Hips.Position}");
        Assert.True(Vector3.Distance(rig.Head.Position, rig.Hips.Position) < 1.3f, "the figure holds together in the air");
    }

    [Fact]
    public void Switching_the_ragdoll_off_puts_the_bodies_away_and_gives_the_bones_back_to_the_animator()
    {
        var (rig, ragdoll, animator) = Character(Vector3.Zero);
        game.RunFrames(5);
        ragdoll.FlyAway(new Vector3(0f, 8f, 0f));
        game.RunSeconds(0.5f);
        // The limb has to be fetched now, because GetBody returns null once the ragdoll is off.
        var limb = ragdoll.GetBody(0)!.GameObject;

        ragdoll.SetActive(false);
        game.RunFrames(2);

        Assert.False(limb.ActiveInHierarchy);
        Assert.Null(ragdoll.GetBody(0));
        Assert.True(animator.Enabled);
        // Hips back at their animated height show that the animator drives the bones again and the
        // pose of the flight is gone.
        Assert.InRange(rig.Hips.LocalPosition.Y, 0.4f, 0.65f);

        // The next fall takes the same limb back, at its bone and at rest, not where and how fast it was left.
        ragdoll.SetActive(true);
        var again = ragdoll.GetBody(0)!;
        Assert.Same(limb, again.GameObject);
        Assert.True(limb.ActiveInHierarchy);
        Assert.True(Vector3.Distance(rig.Hips.Position, limb.Transform.Position) < 0.01f);
        Assert.Equal(Vector3.Zero, again.Velocity);
    }

    [Fact]
    public void A_destroyed_character_takes_its_limb_bodies_with_it()
    {
        var (rig, ragdoll, _) = Character(Vector3.Zero);
        ragdoll.SetActive(true);
        // Held before the character is destroyed, so that the limb itself can be asked afterwards
        // whether it is still alive.
        var limb = ragdoll.GetBody(CharacterBones.LegL)!.GameObject;

        GameObject.Destroy(rig.GameObject);
        game.RunFrames(2);

        Assert.False(limb.IsAlive);
    }
}
