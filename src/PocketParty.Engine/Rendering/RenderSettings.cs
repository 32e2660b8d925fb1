/*
 * Forwards to the environment of the current engine context's render world and stores nothing
 * itself, so values belong to that context.
 */
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Rendering;

/// <summary>The running game's lighting settings (see <see cref="RenderEnvironment"/>).</summary>
public static class RenderSettings
{
    /// <summary>
    /// The first read in a context also creates its render world.
    /// </summary>
    public static RenderEnvironment Current => RenderWorld.Current.Environment;

    public static Color AmbientLight
    {
        get => Current.AmbientSkyColor;
        set => Current.AmbientSkyColor = value;
    }

    public static bool Fog
    {
        get => Current.Fog;
        set => Current.Fog = value;
    }

    public static Color FogColor
    {
        get => Current.FogColor;
        set => Current.FogColor = value;
    }
}
