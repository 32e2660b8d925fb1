/*
 * Forwards each call to the current engine context's asset loader, fetched anew every time.
 */
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Assets;

/// <summary>Static access to the packaged assets.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => EngineContext.Current.Assets.Load<T>(path);

    /// <summary>
    /// Unlike Load, this appends no ".json" to the path.
    /// </summary>
    public static string? ReadText(string pathWithExtension) => EngineContext.Current.Assets.ReadText(pathWithExtension);
}
