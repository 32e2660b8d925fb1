/*
 * Checks the TweenAnimation component, which builds a tween from fields set on it. Some tests set
 * the fields in a template and instantiate it, others add the component to a live object; then
 * frames are stepped and the scale, the alpha or the handle is read.
 */
using PocketParty.Engine.Tweens;

namespace PocketParty.Engine.Tests.Tweens;

[Collection(EngineCollection.Name)]
public sealed class TweenAnimationTests : TweenTestBase
{
    /// <summary>
    /// The fields are written after AddComponent, so autoplay has to wait until they are set. With
    /// loops at -1 the animation does not end by itself.
    /// </summary>
    private static readonly Template Pulsing = Template.Of("pulse", root =>
    {
        var anim = root.AddComponent<TweenAnimation>();
        anim.animationType = TweenAnimationType.Scale;
        anim.endValueV3 = new Vector3(2f);
        anim.duration = 1f;
        anim.ease = Ease.Linear;
        anim.loops = -1;
        anim.loopType = LoopType.Yoyo;
    });

    [Fact]
    public void An_autoplaying_animation_runs_from_its_template_settings()
    {
        var go = GameObject.Instantiate(Pulsing);
        Run(0.5f);
        // Linear scaling from 1 to 2 gives 1.5 at half time; the range also admits 1.4, a start
        // one frame late. On the way back a late start reads 1.6 instead, hence the higher limit
        // below.
        Assert.InRange(go.Transform.LocalScale.X, 1.35f, 1.55f);
        Run(1f);
        Assert.InRange(go.Transform.LocalScale.X, 1.35f, 1.65f);
        Assert.True(go.GetComponent<TweenAnimation>()!.IsPlaying);
    }

    [Fact]
    public void An_animation_without_autoplay_waits_for_play_and_can_restart()
    {
        var go = new GameObject("fader");
        var probe = go.AddComponent<AlphaProbe>();
        var anim = go.AddComponent<TweenAnimation>();
        anim.animationType = TweenAnimationType.Fade;
        anim.endValueFloat = 0f;
        anim.duration = 0.5f;
        anim.ease = Ease.Linear;
        anim.autoPlay = false;
        anim.ignoreTimeScale = true;
        // Time stands still for scaled animations, so the fade can only advance because
        // ignoreTimeScale is set.
        Time.TimeScale = 0f;

        Run(0.5f);
        Assert.Equal(1f, probe.Alpha);

        anim.Play();
        Run(0.6f);
        Assert.Equal(0f, probe.Alpha, 4);

        anim.Restart();
        Run(0.3f);
        // Restart begins again from the original alpha of 1, not from the 0 just reached: 1 - 0.3
        // / 0.5 = 0.4.
        Assert.Equal(0.4f, probe.Alpha, 2);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Destroying_the_object_ends_its_animation()
    {
        var go = GameObject.Instantiate(Pulsing);
        Run(0.3f);
        var handle = go.GetComponent<TweenAnimation>()!.Handle;
        Assert.True(handle.IsActive);
        GameObject.Destroy(go);
        Run(0.2f);
        Assert.False(handle.IsActive);
        Assert.Equal(0, Engine.ActiveCount);
    }

    [Fact]
    public void A_fade_without_a_fadeable_component_logs_and_does_nothing()
    {
        var go = new GameObject("plain");
        var anim = go.AddComponent<TweenAnimation>();
        anim.animationType = TweenAnimationType.Fade;
        // Autoplay is left on, so the attempt to start happens within these frames; it ends in a
        // warning, not an exception.
        Run(0.2f);
        Assert.True(F.Logs.Contains("fade needs", Diagnostics.LogLevel.Warning));
        Assert.False(anim.IsPlaying);
    }
}
