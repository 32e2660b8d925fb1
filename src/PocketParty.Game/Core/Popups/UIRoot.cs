using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Popups;

/// <summary>
/// The persistent UI: <see cref="UIManager"/> with the shared popup canvas and, above it, the effect canvas where
/// coin bursts fly over every popup. Made once, on the first scene, and kept across scene loads.
/// </summary>
public static class UIRoot
{
    /// <summary>Sorting order of the popup canvas; the effect canvas draws above it.</summary>
    public const int PopupCanvasOrder = 10;
    public const int EffectCanvasOrder = 100;

    private static readonly Template Root = Template.Of("UIManager", root =>
    {
        var manager = root.AddComponent<UIManager>();
        manager.IsDontDestroyOnLoad = true;

        var canvas = UiObjects.CreateCanvas("SharedCanvas", PopupCanvasOrder, root.Transform);
        var shared = canvas.GameObject.AddComponent<SharedCanvas>();
        shared.canvas = canvas;
        shared.rectTransform = canvas.RectTransform;
        manager.sharedCanvas = shared;

        // The interface layer's own camera: an overlay that clears nothing and sees only the UI layer.
        var camObject = new GameObject("UICamera") { Layer = Layers.UI };
        camObject.Transform.SetParent(root.Transform, false);
        var cam = camObject.AddComponent<Camera>();
        cam.RenderType = CameraRenderType.Overlay;
        cam.ClearFlags = CameraClearFlags.Depth;
        cam.CullingMask = LayerMask.Of(Layers.UI);
        cam.Depth = 100f;
        manager.uiCam = cam;

        var fxCanvas = UiObjects.CreateCanvas("UIEffectCanvas", EffectCanvasOrder, root.Transform);
        var effect = fxCanvas.GameObject.AddComponent<UIEffect>();
        effect.uiEffectPlacement = fxCanvas.RectTransform;
        manager.uiEffect = effect;
    });

    /// <summary>The running game's manager, made now when there is none yet.</summary>
    public static UIManager EnsureCreated()
    {
        if (UIManager.Instance is { IsAlive: true } existing)
        {
            return existing;
        }

        return GameObject.Instantiate(Root).GetComponent<UIManager>()!;
    }
}
