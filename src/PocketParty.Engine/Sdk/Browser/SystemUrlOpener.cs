using System.Diagnostics;
using PocketParty.Engine.Diagnostics;

namespace PocketParty.Engine.Sdk.Browser;

/// <summary>
/// Hands http and https addresses to the desktop's opener program. The address travels as one argument of an
/// argument list and no shell is involved, so nothing in it can be read as a command.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public bool Open(string url)
    {
        if (!SafeUrl.TryParseWeb(url, out var uri))
        {
            Log.Warning($"Not opened (only http and https addresses are): {url}");
            return false;
        }

        var info = new ProcessStartInfo { FileName = OpenerProgram(), UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }

        info.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {uri.Host}: {ex.Message}");
            return false;
        }
    }

    private static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows())
        {
            return "rundll32";
        }

        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }
}
