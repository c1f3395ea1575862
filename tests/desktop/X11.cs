/*
 * Talks to the X server directly through libX11. Pixel copies one point of the root window, and
 * RequestClose sends a window a client message. Each call opens its own connection to Display.Name
 * and closes it in a finally block, so no connection is shared between calls or left open when one
 * throws.
 */
using System.Runtime.InteropServices;

namespace Farlane.Tests.Desktop;

/// <summary>Reads the X screen's pixels and asks a window to close, as a window manager's close button does.</summary>
static unsafe partial class X11
{
    const string Library = "libX11.so.6";
    const int ZPixmap = 2;
    const int ClientMessage = 33;
    /// <summary>
    /// Minus one has all its bits set, so XGetImage returns every bit of the pixel.
    /// </summary>
    const nint AllPlanes = -1;

    /// <summary>
    /// Xlib reads this memory as its own client message event, so the order and widths of the
    /// fields must match the C struct. C's long and pointer types are nint here, and Data0 to Data4
    /// are the five longs of its data union.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct ClientMessageEvent
    {
        public int Type;
        public nint Serial;
        public int SendEvent;
        public nint Display;
        public nint Window;
        public nint MessageType;
        public int Format;
        public nint Data0, Data1, Data2, Data3, Data4;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)] private static partial nint XOpenDisplay(string? name);
    [LibraryImport(Library)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(Library)] private static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(Library)] private static partial nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, nint planes, int format);
    [LibraryImport(Library)] private static partial nuint XGetPixel(nint image, int x, int y);
    [LibraryImport(Library)] private static partial int XDestroyImage(nint image);
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)] private static partial nint XInternAtom(nint display, string name, int onlyIfExists);
    [LibraryImport(Library)] private static partial int XSendEvent(nint display, nint window, int propagate, nint mask, ClientMessageEvent* e);
    [LibraryImport(Library)] private static partial int XFlush(nint display);

    /// <summary>The colour on screen at a point of the root window, as 0..255 red, green and blue.</summary>
    public static (int R, int G, int B) Pixel(int x, int y)
    {
        var display = Open();
        try
        {
            // The coordinates are the screen's, so a caller adds the window's position first, as
            // ExpectPixel does.
            var image = XGetImage(display, XDefaultRootWindow(display), x, y, 1, 1, AllPlanes, ZPixmap);
            if (image == 0) throw new InvalidOperationException($"The X server gave no picture at {x},{y}.");
            var pixel = (uint)XGetPixel(image, 0, 0);
            // Xlib allocated the image, so it is freed here, once the pixel has been copied out.
            XDestroyImage(image);
            // Red is in bits 16 to 23, green in 8 to 15 and blue in 0 to 7: 0xFF8000 gives 255,
            // 128, 0.
            return ((int)(pixel >> 16) & 0xff, (int)(pixel >> 8) & 0xff, (int)pixel & 0xff);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>Sends the window the request to close that its title bar's button would.</summary>
    public static void RequestClose(long window)
    {
        var display = Open();
        try
        {
            var e = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = (nint)window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
                Format = 32,
                Data0 = XInternAtom(display, "WM_DELETE_WINDOW", 0),
            };
            // With no propagation and an empty mask, the event goes to the client that created the
            // window. That program then ends by itself, so its exit code can still be checked.
            XSendEvent(display, (nint)window, 0, 0, &e);
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    static nint Open()
    {
        var display = XOpenDisplay(Display.Name);
        return display != 0 ? display : throw new InvalidOperationException($"No X display at {Display.Name}.");
    }
}
