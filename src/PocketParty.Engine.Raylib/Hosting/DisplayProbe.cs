using System.Runtime.InteropServices;

namespace PocketParty.Engine.Raylib.Hosting;

/// <summary>
/// Holds a connection of our own to the X display while the window is made. An X server with no client left resets
/// itself, and a connection that arrives during the reset is hung up on; the native window library opens the display
/// once, and when that one try fails it goes on through null function pointers and the process dies inside its start
/// (seen with a virtual display whose only other client opens and closes connections in a loop). While our
/// connection is open the server has a client and cannot reset, so the library's connection is taken.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>
    /// Opens a connection, trying again while the display hangs up, for at most <paramref name="patience"/>.
    /// Returns the connection to close once the window exists (zero when there is no X display or library to ask,
    /// or when none could be opened: then <paramref name="answered"/> is false).
    /// </summary>
    public static IntPtr Hold(TimeSpan patience, out bool answered)
    {
        answered = true;
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            return IntPtr.Zero;
        }

        var deadline = DateTime.UtcNow + patience;
        var pause = 10;
        while (true)
        {
            IntPtr display;
            try
            {
                display = XOpenDisplay(IntPtr.Zero);
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                return IntPtr.Zero;
            }

            if (display != IntPtr.Zero)
            {
                return display;
            }

            if (DateTime.UtcNow >= deadline)
            {
                answered = false;
                return IntPtr.Zero;
            }

            Thread.Sleep(pause);
            pause = Math.Min(pause * 2, 200);
        }
    }

    /// <summary>Closes a connection from <see cref="Hold"/>.</summary>
    public static void Release(IntPtr display)
    {
        if (display != IntPtr.Zero)
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
