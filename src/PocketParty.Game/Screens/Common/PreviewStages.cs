namespace PocketParty.Game.Screens.Common;

/// <summary>
/// Hands out the places where menu models are filmed: far below the world and far apart, so that no preview
/// camera (whose view ends long before the next place) sees another model or the scene. A freed place is given
/// out again, so the places stay near the origin where positions keep their precision, however many previews
/// come and go. Each place remembers the view that holds it: a view destroyed before it ever woke (a card built and
/// thrown away unseen) never hears its own destroy, so at the end of every frame the stages of views that are gone
/// are taken down here and their places freed.
/// </summary>
public sealed class PreviewStages : IFrameSystem
{
    /// <summary>How far apart two places are, and how far below the world the row of places runs (well past any scene camera's far plane).</summary>
    public const float Spacing = 100f;
    public const float Depth = -5000f;

    /// <summary>Where a preview camera's view ends: well short of the neighbouring place.</summary>
    public const float ViewDistance = 20f;

    private readonly List<bool> taken = [];
    private readonly List<(Component? Owner, GameObject? Stage)> holders = [];

    public int InUse { get; private set; }

    public FrameStage Stage => FrameStage.LateFrame;

    /// <summary>The stages of the running game, made on first use.</summary>
    public static PreviewStages Current
    {
        get
        {
            var services = EngineContext.Current.Services;
            var stages = services.Get<PreviewStages>();
            if (stages is null)
            {
                stages = new PreviewStages();
                services.Set(stages);
                EngineContext.Current.AddSystem(stages);
            }

            return stages;
        }
    }

    /// <summary>The lowest free place, held by <paramref name="owner"/> for its <paramref name="stage"/>.</summary>
    public int Take(Component? owner = null, GameObject? stage = null)
    {
        var i = taken.IndexOf(false);
        if (i < 0)
        {
            i = taken.Count;
            taken.Add(true);
            holders.Add((owner, stage));
        }
        else
        {
            taken[i] = true;
            holders[i] = (owner, stage);
        }

        InUse++;
        return i;
    }

    /// <summary>Takes down the stages whose views are gone, woken or not.</summary>
    public void Run(float deltaTime)
    {
        for (var i = 0; i < holders.Count; i++)
        {
            var (owner, stage) = holders[i];
            if (!taken[i] || owner is null || owner.IsAlive)
            {
                continue;
            }

            if (stage is { IsAlive: true })
            {
                stage.GetComponentInChildren<Engine.Rendering.Camera>()?.TargetTexture?.Release();
                GameObject.Destroy(stage);
            }

            Free(i);
        }
    }

    public void Free(int place)
    {
        if (place < 0 || place >= taken.Count || !taken[place])
        {
            throw new InvalidOperationException($"Preview place {place} is not taken.");
        }

        taken[place] = false;
        holders[place] = (null, null);
        InUse--;
    }

    public static Vector3 PositionOf(int place) => new(Spacing * (place + 1), Depth, 0f);
}
