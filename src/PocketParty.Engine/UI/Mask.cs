using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>Clips everything below it to its rect (scroll views, split-screen frames).</summary>
public class Mask : Behaviour
{
    /// <summary>Whether the object's own graphic is drawn as well as clipping.</summary>
    public bool ShowGraphic { get; set; } = true;
}
