namespace PocketParty.Engine.Raylib.Hosting;

public sealed class RaylibHostOptions
{
    public string Title { get; set; } = "Pocket Party";

    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public int TargetFps { get; set; } = 60;

    public bool Resizable { get; set; } = true;

    /// <summary>Skip the audio device entirely (tests); the game is then silent.</summary>
    public bool DisableAudio { get; set; }
}
