namespace PocketParty.Engine.Rendering;

/// <summary>A rectangle of target pixels with the origin at the top left, as pointers report positions.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
