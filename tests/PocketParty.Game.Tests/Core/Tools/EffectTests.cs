/*
 * Runs a small particle effect in a headless game and checks its life from playing to destruction,
 * along with placement, movement and emission rate. OneShot builds the template that most of the
 * tests copy: an Effect on the root and a particle system on a child, each holding a reference to
 * the other. The tests then advance time by frames or seconds, since particles, moves and
 * destruction progress only as the game runs.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Tools;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Core.Tools;

[Collection(GameCollection.Name)]
public sealed class EffectTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    private static Template OneShot(bool destroyAfterStop) => Template.Of("Puff", root =>
    {
        var effect = root.AddComponent<Effect>();
        effect.isDestroyAfterStop = destroyAfterStop;
        var child = new GameObject("Main");
        child.Transform.SetParent(root.Transform, false);
        var ps = child.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = 0.2f;
        ps.RateOverTime = 0f;
        // Eight particles at time 0 and no steady rate, each living 0.5 s. Even counting the full
        // 0.2 s duration first, the effect is over by 0.7 s.
        ps.Bursts.Add(new ParticleBurst(0f, 8));
        ps.StartLifetime = 0.5f;
        var main = child.AddComponent<MainParticleSystem>();
        // Both directions are set: the effect asks its main system whether it is playing, and the
        // main system can reach the effect it belongs to.
        main.effect = effect;
        effect.mainParticleSystem = main;
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_whose_particles_have_died_goes_with_its_object_unless_told_to_stay(bool destroyAfterStop)
    {
        var go = GameObject.Instantiate(OneShot(destroyAfterStop), Vector3.Zero, Quaternion.Identity);
        var effect = go.GetComponent<Effect>()!;
        game.RunFrames(2);
        Assert.True(effect.IsPlaying);

        // Well past the 0.7 s the effect can last, so only the flag decides whether the object is
        // still there.
        game.RunSeconds(1.5f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(!destroyAfterStop, go.IsAlive);
    }

    [Fact]
    public void A_stopped_looping_effect_is_destroyed_once_its_particles_are_gone()
    {
        var go = GameObject.Instantiate(OneShot(true), Vector3.Zero, Quaternion.Identity);
        var effect = go.GetComponent<Effect>()!;
        // Changes this copy only after it has been made. Two seconds is ten times the duration, so
        // a one-shot would have ended long before.
        effect.mainParticleSystem!.System!.Looping = true;
        game.RunSeconds(2f);
        Assert.True(go.IsAlive, "a looping effect plays on");

        effect.Stop();
        // Stop ends the emission but lets living particles finish; their 0.5 s fits in this
        // second.
        game.RunSeconds(1f);
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void Init_places_the_effect_in_the_world_then_under_its_parent()
    {
        var parent = new GameObject("Placement");
        // The parent is moved and turned so that a position wrongly taken as local would end up
        // elsewhere.
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Mathx.Euler(0, 90, 0);
        var effect = GameObject.Instantiate(OneShot(true)).GetComponent<Effect>()!;

        effect.Init(new Vector3(1, 2, 3), parent.Transform);

        Assert.Same(parent.Transform, effect.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), effect.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void DOMove_waits_moves_and_then_calls_back_once()
    {
        var effect = GameObject.Instantiate(OneShot(false)).GetComponent<Effect>()!;
        var calls = 0;
        // The two times add up to 0.75 s. At 0.2 s the effect is still waiting, and at 0.9 s the
        // move and its single callback are done.
        effect.DOMove(new Vector3(0, 5, 0), 0.5f, 0.25f, () => calls++);

        game.RunSeconds(0.2f);
        Assert.Equal(Vector3.Zero, effect.Transform.Position);
        game.RunSeconds(0.7f);
        Assert.True(Vector3.Distance(new Vector3(0, 5, 0), effect.Transform.Position) < 1e-3f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Without_a_main_particle_system_an_effect_is_not_playing_and_its_calls_do_nothing()
    {
        // Has no main particle system, so Play and SetRateOverTime must return without throwing.
        var effect = new GameObject("Bare").AddComponent<Effect>();
        effect.Play();
        effect.SetRateOverTime(5f);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void SetRateOverTime_changes_the_emission_of_the_main_system()
    {
        var effect = GameObject.Instantiate(OneShot(false)).GetComponent<Effect>()!;
        effect.SetRateOverTime(42f);
        Assert.Equal(42f, effect.mainParticleSystem!.System!.RateOverTime);
    }
}
