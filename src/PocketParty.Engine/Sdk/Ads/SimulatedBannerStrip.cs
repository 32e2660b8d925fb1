/*
 * Builds a hidden banner as its own canvas, which survives scene loads. Create adds this component
 * to the canvas, anchors a full-width strip to the chosen edge, then fills it with a background,
 * an "AD" tag and a caption. The returned strip starts inactive, so the caller must activate its
 * game object to show it.
 */
using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.UI;

namespace PocketParty.Engine.Sdk.Ads;

/// <summary>The desktop's stand-in banner: a slim labelled strip along the bottom (or top) edge, over everything.</summary>
public sealed class SimulatedBannerStrip : Behaviour
{
    /// <summary>
    /// One below the full-screen ad's order, so that ad covers the strip.
    /// </summary>
    public const int CanvasOrder = SimulatedAdScreen.CanvasOrder - 1;

    public const float HeightUnits = 150f;

    public static SimulatedBannerStrip Create(BannerPosition position)
    {
        var canvas = UiObjects.CreateCanvas("SimulatedBanner", CanvasOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var strip = canvas.GameObject.AddComponent<SimulatedBannerStrip>();
        // Anchors and pivot share this value, so the strip grows inward from its edge: 1 hangs it
        // from the top, 0 stands it on the bottom.
        var y = position == BannerPosition.TopCenter ? 1f : 0f;
        var rect = UiObjects.CreateChild(canvas, "Strip");
        rect.AnchorMin = new Vector2(0f, y);
        rect.AnchorMax = new Vector2(1f, y);
        rect.Pivot = new Vector2(0.5f, y);
        rect.SizeDelta = new Vector2(0f, HeightUnits);
        rect.AnchoredPosition = Vector2.Zero;
        var bg = rect.GameObject.AddComponent<Image>();
        bg.Color = new Color(0.12f, 0.13f, 0.2f, 0.94f);

        // Touches pass through: on the desktop the players' bottom controls stay usable under the strip.
        bg.RaycastTarget = false;
        var tag = UiObjects.CreateChild(rect, "Tag", new Vector2(0f, 0.5f), new Vector2(110f, 64f), new Vector2(90f, 0f));
        UiKit.Panel(tag, UiKit.Warm, 20f, 0f);
        UiKit.Label(tag, "Label", "AD", 40f, Color.White);
        var label = UiKit.Label(rect, "Label", "Simulated banner ad", 46f, Color.White);
        label.RectTransform.Stretch(180f, 40f, 0f, 0f);
        canvas.GameObject.SetActive(false);
        return strip;
    }
}
