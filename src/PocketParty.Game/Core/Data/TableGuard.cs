using PocketParty.Game.Core.Framework;

namespace PocketParty.Game.Core.Data;

/// <summary>
/// Shared fallback for the data tables: a missing or unreadable table logs an error and acts as an empty one, so a
/// broken asset costs its content, not the game.
/// </summary>
internal static class TableGuard
{
    public static T Check<T>(ResourceLoader<T> loader, T empty, Action<T> mend) where T : class
    {
        var t = loader.Resource;
        if (t is null)
        {
            Log.Error($"Table '{loader.resourcePath}' is missing or unreadable; it reads as empty.");
            return empty;
        }

        mend(t);
        return t;
    }
}
