using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Popups;

/// <summary>What <see cref="PopupLayoutKit"/> made for a popup, for its layout to fill in.</summary>
public sealed class PopupParts<T> where T : BasePopup
{
    public required T Popup { get; init; }

    public required RectTransform Root { get; init; }

    /// <summary>The dimmed background, or none.</summary>
    public Image? Dim { get; init; }

    /// <summary>The rounded card in the middle, or none for full-screen popups; content goes here.</summary>
    public RectTransform? Panel { get; init; }

    public Button? CloseButton { get; init; }

    public required GameObject Shield { get; init; }
}
