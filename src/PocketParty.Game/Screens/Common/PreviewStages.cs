namespace PocketParty.Game.Screens.Common;

/// <summary>
/// Hands out the places where menu models are filmed: far below the world and far apart, so that no preview
/// camera (whose view ends long before the next place) sees another model or the scene. A freed place is given
/// out again, so the places stay near the origin where positions keep their precision, however many previews
/// come and go.
/// </summary>
public sealed class PreviewStages
{
    /// <summary>How far apart two places are, and how far below the world the row of places runs (well past any scene camera's far plane).</summary>
    public const float Spacing = 100f;
    public const float Depth = -5000f;

    /// <summary>Where a preview camera's view ends: well short of the neighbouring place.</summary>
    public const float ViewDistance = 20f;

    private readonly List<bool> taken = [];

    public int InUse { get; private set; }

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
            }

            return stages;
        }
    }

    /// <summary>The lowest free place.</summary>
    public int Take()
    {
        var i = taken.IndexOf(false);
        if (i < 0)
        {
            i = taken.Count;
            taken.Add(true);
        }
        else
        {
            taken[i] = true;
        }

        InUse++;
        return i;
    }

    public void Free(int place)
    {
        if (place < 0 || place >= taken.Count || !taken[place])
        {
            throw new InvalidOperationException($"Preview place {place} is not taken.");
        }

        taken[place] = false;
        InUse--;
    }

    public static Vector3 PositionOf(int place) => new(Spacing * (place + 1), Depth, 0f);
}
