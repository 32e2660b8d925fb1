using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Services.CrossPromotion;

/// <summary>An image on screen that cross-promotion can put an app icon into (a UI image implements it).</summary>
public interface ISpriteImage
{
    /// <summary>False once the image's object is destroyed.</summary>
    bool IsAlive { get; }

    Sprite? sprite { get; set; }
}
