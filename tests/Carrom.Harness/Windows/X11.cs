using System.Runtime.InteropServices;

namespace Carrom.Harness.Windows;

/// <summary>The one thing a window manager does that the tools cannot do without one: asking a window to close.</summary>
internal static partial class X11
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int WordsInAnEvent = 24;

    public static void AskToClose(string displayName, nuint window)
    {
        var display = XOpenDisplay(displayName);
        var message = new nuint[WordsInAnEvent];
        message[0] = ClientMessage;
        message[4] = window;
        message[5] = XInternAtom(display, "WM_PROTOCOLS", 0);
        message[6] = 32;
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", 0);
        _ = XSendEvent(display, window, 0, 0, message);
        _ = XCloseDisplay(display);
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, nuint[] message);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
