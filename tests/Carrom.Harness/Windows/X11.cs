/*
 * Calls Xlib directly for two small jobs. Each public method opens its own connection to the named
 * display, does its work and closes the connection again, so no handle outlives a call or is
 * shared between calls.
 */
using System.Runtime.InteropServices;

namespace Carrom.Harness.Windows;

/// <summary>
/// What the tools cannot do: ask a window to close, as a window manager would, and read a pixel at little cost.
/// </summary>
internal static partial class X11
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int WordsInAnEvent = 24;
    private const int ZPixmap = 2;

    public static void AskToClose(string displayName, nuint window)
    {
        var display = XOpenDisplay(displayName);
        // An XEvent is a union padded to 24 longs. With 64-bit longs each field of a client
        // message fills one word: type at 0, window at 4, message type at 5, format at 6, and the
        // data from 7 on.
        var message = new nuint[WordsInAnEvent];
        message[0] = ClientMessage;
        message[4] = window;
        message[5] = XInternAtom(display, "WM_PROTOCOLS", 0);
        message[6] = 32;
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", 0);
        _ = XSendEvent(display, window, 0, 0, message);
        // Closing also flushes the queued requests, so the event goes out without a separate
        // flush.
        _ = XCloseDisplay(display);
    }

    /// <returns>The colour as 0xRRGGBB.</returns>
    public static uint ReadPixel(string displayName, int x, int y)
    {
        var display = XOpenDisplay(displayName);
        // Fetches a one-by-one image with all planes, which is why the pixel is then read at 0, 0
        // and not at x, y.
        var image = XGetImage(display, XDefaultRootWindow(display), x, y, 1, 1, nuint.MaxValue, ZPixmap);
        var pixel = XGetPixel(image, 0, 0);
        _ = XDestroyImage(image);
        _ = XCloseDisplay(display);
        return (uint)pixel;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, nuint[] message);

    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial nint XGetImage(
        nint display, nuint window, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport(Library)]
    private static partial nuint XGetPixel(nint image, int x, int y);

    [LibraryImport(Library)]
    private static partial int XDestroyImage(nint image);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
