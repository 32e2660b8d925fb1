using System.Globalization;
using PocketParty.Engine.Core;
using PocketParty.Engine.Storage;
using PocketParty.Engine.Raylib.Hosting;
using PocketParty.Engine.Raylib.Rendering;
using PocketParty.Game;

namespace PocketParty.Desktop;

/// <summary>
/// Opens the window and runs the game until it is closed. For quick looks without a person at the keyboard:
/// "--frames N" stops after N frames and "--screenshot FILE" writes the last frame to a PNG. "--table-top" is for a
/// touch screen lying flat between the players: Hurdle then shows its race once for each side.
/// </summary>
public static class DesktopLauncher
{
    public static int Run(string[] args)
    {
        long? frames = null;
        string? screenshot = null;
        var boot = new GameBootOptions();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length && long.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n):
                    frames = n;
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                case "--table-top":
                    boot.TableTopScreen = true;
                    break;
                default:
                    Console.Error.WriteLine($"Unknown argument '{args[i]}'. Use --frames N, --screenshot FILE and --table-top.");
                    return 2;
            }
        }

        // The data folder is checked and claimed before anything opens or writes: a second copy on the same folder,
        // or a folder that cannot be used, ends here with a message instead of a crash or a lost save.
        DataFolderLock dataFolder;
        try
        {
            dataFolder = DataFolderLock.AcquireDefault();
        }
        catch (DataFolderException ex)
        {
            Console.Error.WriteLine($"Pocket Party cannot start: {ex.Message}");
            return ex.ExitCode;
        }

        using var folderLock = dataFolder;
        RaylibHost opened;
        try
        {
            opened = new RaylibHost(new EngineOptions { DataDirectory = dataFolder.Directory });
        }
        catch (WindowUnavailableException ex)
        {
            Console.Error.WriteLine($"Pocket Party cannot start: {ex.Message}");
            return 5;
        }

        using var host = opened;
        host.Renderer = GameRenderer.Create();
        GameBootstrap.Boot(host.Context, boot);
        if (screenshot is not null && frames is not null)
        {
            host.AfterFrame(ctx =>
            {
                if (host.FramesRun == frames - 1)
                {
                    host.RequestScreenshot(screenshot);
                }
            });
        }

        host.Run(frames);
        return 0;
    }
}
