using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Core.Tools;

/// <summary>
/// Fits a minigame camera to the screen's shape once, when it wakes: on long (tall) screens the camera keeps its
/// horizontal view, so nothing at the sides of the set is cut off; elsewhere it keeps its vertical view.
/// </summary>
public sealed class MiniGameCamera : Behaviour
{
    /// <summary>Width / height below which a screen counts as long (narrower than 9:16).</summary>
    private const float LongScreenRatio = 0.5625f;

    public Camera? cam;

    protected override void Awake()
    {
        cam ??= GetComponent<Camera>();
        if (cam is null)
        {
            Log.Warning($"MiniGameCamera on {Name} has no camera to fit.");
            return;
        }

        cam.GateFit = IsLongScreen() ? GateFit.Horizontal : GateFit.Vertical;
    }

    private static bool IsLongScreen()
    {
        var screen = EngineContext.Current.Screen;
        return screen.Height > 0 && (float)screen.Width / screen.Height < LongScreenRatio;
    }
}
