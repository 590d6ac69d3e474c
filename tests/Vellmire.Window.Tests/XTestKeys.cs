using System.Runtime.InteropServices;

namespace Vellmire.Window.Tests;

/// <summary>Presses keys through the X server's test extension, as a keyboard would, so the whole input path of the window sees them.</summary>
public sealed class XTestKeys : IDisposable
{
    /// <summary>The X key symbol of F12.</summary>
    public const ulong F12 = 0xFFC9;

    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";

    private nint display;

    private XTestKeys(nint display) => this.display = display;

    /// <summary>Why keys cannot be pressed here, or null when they can.</summary>
    public static string? SkipReason =>
        Display.SkipReason
        ?? (!OperatingSystem.IsLinux() ? "keys are pressed through X11"
            : !NativeLibrary.TryLoad(XTest, out _) ? "no libXtst.so.6 (package libxtst6) to press keys with"
            : null);

    public static XTestKeys Open() => new(XOpenDisplay(null));

    public void Press(ulong keysym) => Send(keysym, down: true);

    public void Release(ulong keysym) => Send(keysym, down: false);

    public void Dispose()
    {
        if (display != 0)
        {
            XCloseDisplay(display);
            display = 0;
        }
    }

    private void Send(ulong keysym, bool down)
    {
        XTestFakeKeyEvent(display, XKeysymToKeycode(display, (nuint)keysym), down ? 1 : 0, 0);
        XFlush(display);
    }

    [DllImport(X11, CharSet = CharSet.Ansi)]
    private static extern nint XOpenDisplay(string? name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern byte XKeysymToKeycode(nint display, nuint keysym);

    [DllImport(X11)]
    private static extern int XFlush(nint display);

    [DllImport(XTest)]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);
}
