using PocketParty.Engine.Core;
using PocketParty.Engine.Rendering;
using PocketParty.Engine.Scenes;

namespace PocketParty.Testing.Gallery;

/// <summary>
/// A showroom scene for looking at the renderer and the UI toolkit together: the 3D set from <see cref="Gallery3D"/>,
/// then every <see cref="UiBuilders"/> entry, which gets the scene and the render texture of the set's second camera.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>UI layers of the gallery (the UI toolkit adds its canvas and widgets here); each gets the scene and the second camera's picture.</summary>
    public static List<Action<Scene, RenderTexture>> UiBuilders { get; } = [];

    public static void Register(EngineContext context) => context.Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var picture = Gallery3D.Build();
        foreach (var ui in UiBuilders)
        {
            ui(scene, picture);
        }
    }
}
