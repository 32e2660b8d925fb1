using Xunit;

namespace PocketParty.Testing;

/// <summary>
/// Gate for tests that open the real window. Without a display they are skipped with a message; with
/// POCKETPARTY_REQUIRE_WINDOW=1 (as in CI, under Xvfb) a missing display is a failure instead.
/// </summary>
public static class WindowTests
{
    public static bool Required => Environment.GetEnvironmentVariable("POCKETPARTY_REQUIRE_WINDOW") == "1";

    public static void RequireDisplay()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            return;
        }

        if (Required)
        {
            throw new InvalidOperationException("POCKETPARTY_REQUIRE_WINDOW=1 but there is no DISPLAY: run the tests under xvfb-run.");
        }

        Skip.If(true, "No display: window tests need one (run under xvfb-run).");
    }

    /// <summary>Where window tests write their screenshots: POCKETPARTY_SCREENSHOT_DIR, else artifacts/screenshots at the repository root.</summary>
    public static string ScreenshotDirectory
    {
        get
        {
            var configured = Environment.GetEnvironmentVariable("POCKETPARTY_SCREENSHOT_DIR");
            if (!string.IsNullOrWhiteSpace(configured))
            {
                Directory.CreateDirectory(configured);
                return configured;
            }

            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "PocketParty.slnx")))
            {
                dir = dir.Parent;
            }

            var path = Path.Combine(dir?.FullName ?? Path.GetTempPath(), "artifacts", "screenshots");
            Directory.CreateDirectory(path);
            return path;
        }
    }
}
