using PocketParty.Engine.Assets;

namespace PocketParty.Game.Core.Framework;

/// <summary>Loads a data table by path on first use and keeps it; a path with no asset is tried again on every access.</summary>
public sealed class ResourceLoader<T> where T : class
{
    private T? loadedResource;
    private EngineContext? loadedIn;

    public ResourceLoader(string resourcePath)
    {
        this.resourcePath = resourcePath;
    }

    public readonly string resourcePath;

    public T? Resource
    {
        get
        {
            // A table belongs to the running game's assets: a fresh game loads it anew.
            var ctx = EngineContext.Current;
            if (loadedResource is null || loadedIn != ctx)
            {
                loadedResource = Resources.Load<T>(resourcePath);
                loadedIn = ctx;
            }

            return loadedResource;
        }
    }
}
