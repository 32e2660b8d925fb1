using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Rounds.Minigames.Lumitag;

/// <summary>
/// Washes the whole stage in the light's colour, so that nobody can miss a change: the sky, the ambient light and
/// the sun turn green or red within a few frames, and back to plain daylight outside play.
/// </summary>
public sealed class StageTint : Behaviour
{
    public const float FadeSeconds = 0.18f;

    public Light? sun;
    public Look plain;
    public Look green;
    public Look red;

    private Look from;
    private Look to;
    private float t = 1f;

    public LumitagState Shown { get; private set; }

    public void Show(LumitagState state)
    {
        Shown = state;
        from = Current();
        to = state switch
        {
            LumitagState.GreenLight => green,
            LumitagState.RedLight => red,
            _ => plain,
        };
        t = 0f;
        Apply(from);
    }

    protected override void Update()
    {
        if (t >= 1f)
        {
            return;
        }

        t = Math.Min(1f, t + (Time.UnscaledDeltaTime / FadeSeconds));
        Apply(Look.Lerp(from, to, t));
    }

    private Look Current()
    {
        var env = RenderWorld.Current.Environment;
        return new Look(env.SkyTopColor, env.SkyHorizonColor, env.AmbientSkyColor, sun?.Color ?? Color.White);
    }

    private void Apply(Look look)
    {
        var env = RenderWorld.Current.Environment;
        env.SkyTopColor = look.SkyTop;
        env.SkyHorizonColor = look.SkyHorizon;
        env.AmbientSkyColor = look.Ambient;
        if (sun is not null)
        {
            sun.Color = look.Sun;
        }
    }

    /// <summary>One mood of the stage.</summary>
    public readonly record struct Look(Color SkyTop, Color SkyHorizon, Color Ambient, Color Sun)
    {
        public static Look Lerp(Look a, Look b, float t) => new(
            Color.Lerp(a.SkyTop, b.SkyTop, t),
            Color.Lerp(a.SkyHorizon, b.SkyHorizon, t),
            Color.Lerp(a.Ambient, b.Ambient, t),
            Color.Lerp(a.Sun, b.Sun, t));
    }
}
