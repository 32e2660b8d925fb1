using System.Numerics;
using System.Runtime.InteropServices;

namespace PocketParty.Testing.UI;

/// <summary>
/// The X server's own pointer, moved and clicked through the XTEST extension, so that a window test drags with the
/// mouse the window really reads (not an injected pointer). Positions are window pixels of the game's window.
/// </summary>
public sealed class RealMouse : IDisposable
{
    private const uint LeftButton = 1;

    private readonly IntPtr display;

    private RealMouse(IntPtr display) => this.display = display;

    /// <summary>The mouse of the display the window is on, or none when there is no X display with XTEST.</summary>
    public static RealMouse? TryOpen()
    {
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero)
            {
                return null;
            }

            if (XTestQueryExtension(d, out _, out _, out _, out _) == 0)
            {
                XCloseDisplay(d);
                return null;
            }

            return new RealMouse(d);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Moves the pointer to a point of the window (window pixels from its top left).</summary>
    public void MoveTo(Vector2 windowPoint)
    {
        var origin = Raylib_cs.Raylib.GetWindowPosition();
        XTestFakeMotionEvent(display, -1, (int)MathF.Round(origin.X + windowPoint.X), (int)MathF.Round(origin.Y + windowPoint.Y), 0);
        XFlush(display);
    }

    public void Press()
    {
        XTestFakeButtonEvent(display, LeftButton, 1, 0);
        XFlush(display);
    }

    public void Release()
    {
        XTestFakeButtonEvent(display, LeftButton, 0, 0);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libXtst.so.6")]
    private static extern int XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
