/*
 * Exercises a built character through its companions: health, skin and tint, face, ragdoll switch
 * and animator. xUnit makes a new instance of the class for each test, so the field initializer
 * starts a fresh HeadlessGame before the test body runs, and Dispose ends it afterwards. A test
 * builds its objects inside that game, calls the character, and moves time on with RunFrames or
 * RunSeconds. Timers, physics and clip callbacks are therefore checked after a known amount of
 * game time.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.Characters;

/// <summary>
/// xUnit does not run the classes of one collection in parallel, which matters because the tests
/// reach static tables such as SkinColors and CodeFaces.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CharacterCompanionTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Runs no frame itself; each caller runs the one or two frames it wants before using the
    /// character.
    /// </summary>
    private static BasePlayer Character()
    {
        var go = new GameObject("Character");
        return CharacterKit.Build<BasePlayer>(go);
    }

    [Fact]
    public void A_blow_that_takes_the_last_point_raises_damage_then_death_and_later_blows_raise_nothing()
    {
        var health = new GameObject("h").AddComponent<PlayerDamageable>();
        health.Init(1);
        var events = new List<string>();
        health.OnDamage += d => events.Add($"damage {d.damage}");
        health.OnDie += () => events.Add("die");
        var blow = new DamageInfor(1, "trap");

        // One health point and two equal blows: the first goes from 1 to 0 and raises damage, then
        // death. The second finds the player dead and must add nothing to the list.
        health.TakeDamage(blow);
        health.TakeDamage(blow);
        Assert.Equal(["damage 1", "die"], events);
        Assert.True(health.IsDead);
        Assert.Same(blow, health.CauseOfDeath);
        Assert.Equal(0, health.currentHealth);

        // Init also serves as a revival, so it has to clear the death flag and the cause as well
        // as refill the health.
        health.Init(2);
        Assert.False(health.IsDead);
        Assert.Null(health.CauseOfDeath);
    }

    [Fact]
    public void Invulnerability_ignores_blows_and_the_first_of_two_overlapping_timers_ends_it()
    {
        var health = new GameObject("h").AddComponent<PlayerDamageable>();
        health.Init(3);
        var hits = 0;
        health.OnDamage += _ => hits++;

        // The first timer runs from 0 to 2 s, and the second, started at 1 s, would run to 3 s.
        // The check at about 2.1 s finds the protection gone, so a second call does not extend the
        // first.
        health.StartInvulnerability(2f);
        game.RunSeconds(1f);
        health.StartInvulnerability(2f);
        health.TakeDamage(new DamageInfor(1));
        Assert.Equal(0, hits);
        Assert.Equal(3, health.currentHealth);

        game.RunSeconds(1.1f);
        Assert.False(health.IsInvulnerable);
        health.TakeDamage(new DamageInfor(1));
        Assert.Equal(1, hits);
        Assert.Equal(2, health.currentHealth);
    }

    [Fact]
    public void Skin_then_colour_tints_the_body_and_a_later_skin_drops_the_tint_but_keeps_the_colour_id()
    {
        var c = Character();
        game.RunFrames(1);
        var colour = SkinColors.GetResourceDataList()[3].id;

        // The skin goes first because a skin change replaces the tint; the other way round the
        // colour would be lost.
        c.ChangeSkin(SkinId.Default);
        c.ChangeSkinColor(colour);
        var body = c.WholeBody!.BodyMaterial!;
        Assert.Equal(SkinColors.GetColor(colour), body.Color);
        Assert.All(c.WholeBody.BodyRenderers, r => Assert.Same(body, r.SharedMaterial));

        // Even the same skin again drops the tint. The id survives, so a caller can read it and
        // apply the colour once more.
        c.ChangeSkin(SkinId.Default);
        Assert.NotEqual(SkinColors.GetColor(colour), c.WholeBody.BodyMaterial!.Color);
        Assert.Equal(colour, c.SkinColorChanger!.GetSkinColorId());
    }

    [Theory]
    [InlineData(EmotionId.Default)]
    [InlineData(EmotionId.Npc)]
    [InlineData(EmotionId.Stun)]
    [InlineData(EmotionId.Victory)]
    public void A_face_puts_its_drawn_texture_on_the_face_and_hides_the_sculpted_eyes(EmotionId id)
    {
        var c = Character();
        game.RunFrames(1);
        c.ChangeEmotion(id);
        var face = c.faceMeshRenderer!;
        Assert.True(face.Enabled);
        Assert.Same(CodeFaces.Get(id), face.SharedMaterial);
        Assert.IsType<Texture2D>(face.SharedMaterial!.MainTexture);
        Assert.False(c.WholeBody!.Face.Find("DefaultFace")!.GameObject.ActiveSelf);
        // Lose is not among the cases above, so this comparison is valid for each of them and
        // fails if all faces shared one material.
        Assert.NotSame(CodeFaces.Get(EmotionId.Lose), CodeFaces.Get(id));
    }

    [Fact]
    public void The_ragdoll_switch_turns_the_body_collider_off_and_throws_the_limbs_not_the_root()
    {
        var c = Character();
        game.RunFrames(2);
        var main = c.GetComponent<Engine.Physics.Collider>()!;
        var rootBefore = c.Transform.Position;

        c.ActiveRagdoll(true);
        c.FlyAway(new Vector3(0f, 12f, 12f));
        Assert.False(main.Enabled);
        Assert.True(c.RagdollActivator!.IsActive);
        game.RunSeconds(0.3f);
        // Exact equality is meant: the throw moves limb bodies only, while the root stays at the
        // position read before it.
        Assert.Equal(rootBefore, c.Transform.Position);
        Assert.True(c.WholeBody!.Hips.Position.Y > 1f, "the hips flew up");

        c.ActiveRagdoll(false);
        Assert.True(main.Enabled);
        Assert.False(c.RagdollActivator.IsActive);
    }

    [Fact]
    public void The_animator_companion_lists_clips_once_and_calls_back_when_a_clip_has_played()
    {
        var c = Character();
        game.RunFrames(1);
        var clips = c.GetAnimationClip();
        Assert.NotEmpty(clips);
        Assert.Equal(clips.Count, clips.Distinct().Count());
        Assert.Contains(c.GetRandomAnimationClip(), clips);

        var done = 0;
        // Three seconds outlast the jump, and a count of exactly 1 also rules out a callback that
        // repeats.
        c.CharacterAnimator!.PlayAnimation(Game.Rounds.Characters.Rig.CharacterClips.Jump, () => done++);
        game.RunSeconds(3f);
        Assert.Equal(1, done);
    }
}
