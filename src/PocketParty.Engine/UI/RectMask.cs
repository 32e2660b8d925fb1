namespace PocketParty.Engine.UI;

/// <summary>Clips what lies below it to its rect; the same clip as <see cref="Mask"/>, named for what screens expect.</summary>
public sealed class RectMask : Mask
{
}
