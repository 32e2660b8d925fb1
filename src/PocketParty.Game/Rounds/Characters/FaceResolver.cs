using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>
/// Turns the face table's drawing keys into what the face renderer draws: "face_quad" is the flat quad on the
/// front of the head, and "face_" followed by an emotion's name ("face_victory") is that emotion's face drawn by
/// <see cref="CodeFaces"/>. A key it does not know is reported once per game and drawn as the default face, so
/// a typo in the table costs a line in the log, not a blank head.
/// </summary>
public sealed class FaceResolver
{
    public const string QuadMesh = "face_quad";
    public const string MaterialPrefix = "face_";

    private static readonly Dictionary<string, EmotionId> DrawnFaces = BuildKeys();

    private readonly HashSet<string> reported = [];

    /// <summary>The resolver of the running game, made on first use.</summary>
    public static FaceResolver Current
    {
        get
        {
            var services = EngineContext.Current.Services;
            var resolver = services.Get<FaceResolver>();
            if (resolver is null)
            {
                resolver = new FaceResolver();
                services.Set(resolver);
            }

            return resolver;
        }
    }

    public Mesh Mesh(string? key)
    {
        if (key == QuadMesh)
        {
            return PrimitiveMeshes.Quad;
        }

        Report("mesh", key);
        return PrimitiveMeshes.Quad;
    }

    public Material Material(string? key)
    {
        if (key is not null && DrawnFaces.TryGetValue(key, out var id) && CodeFaces.Get(id) is { } drawn)
        {
            return drawn;
        }

        Report("material", key);
        return CodeFaces.Get(EmotionId.Default)!;
    }

    // Exact keys only ("face_victory"): no numbers, no letter-case games, no lists of names.
    private static Dictionary<string, EmotionId> BuildKeys()
    {
        var keys = new Dictionary<string, EmotionId>(StringComparer.Ordinal);
        foreach (var id in Enum.GetValues<EmotionId>())
        {
            if (id != EmotionId.None)
            {
                keys[MaterialPrefix + id.ToString().ToLowerInvariant()] = id;
            }
        }

        return keys;
    }

    private void Report(string what, string? key)
    {
        var shown = key ?? "(none)";
        if (reported.Add(what + ":" + shown))
        {
            Log.Warning($"Face {what} \"{shown}\" is not a known drawing; the default face stands in.");
        }
    }
}
