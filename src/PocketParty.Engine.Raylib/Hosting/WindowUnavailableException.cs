namespace PocketParty.Engine.Raylib.Hosting;

/// <summary>The display would not give the game a window; nothing native was left half made.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
