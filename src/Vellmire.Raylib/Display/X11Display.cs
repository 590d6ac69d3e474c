using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vellmire.Raylib.Display;

/// <summary>
/// Asks the X server, before raylib does, whether a window with an OpenGL 3.3 core context can be opened
/// there: raylib goes on after a failed start and crashes in its first GL call, so it must never be asked
/// to open a window that cannot exist. The check's connection stays open until <see cref="Dispose"/>, so
/// the server keeps a client while raylib connects. Also turns a display that goes away while the game
/// runs into one clear line before the process ends.
/// </summary>
internal sealed unsafe partial class X11Display : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    private const int GlxDrawableType = 0x8010;
    private const int GlxWindowBit = 0x1;
    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaBit = 0x1;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 0x1;

    private static Action<string>? displayLost;

    private nint display;

    private X11Display(nint display, string? problem)
    {
        this.display = display;
        Problem = problem;
    }

    /// <summary>Null when a window can be opened; otherwise why not.</summary>
    public string? Problem { get; }

    /// <summary>Checks the display <paramref name="name"/>; without Xlib on the machine there is nothing to ask and no problem is reported.</summary>
    public static X11Display Check(string name)
    {
        if (!NativeLibrary.TryLoad(X11, out _))
        {
            return new X11Display(0, null);
        }
        nint display = XOpenDisplay(name);
        return display == 0
            ? new X11Display(0, $"the display {name} cannot be reached (is the X server or xvfb-run running?)")
            : new X11Display(display, WhyNoGl(display, name));
    }

    public void Dispose()
    {
        if (display != 0)
        {
            XCloseDisplay(display);
            display = 0;
        }
    }

    /// <summary>From now on a lost connection to the display reports through <paramref name="report"/> before the process ends.</summary>
    public static void ReportDisplayLoss(Action<string> report)
    {
        displayLost = report;
        if (NativeLibrary.TryLoad(X11, out _))
        {
            XSetIOErrorHandler(&OnDisplayLost);
        }
    }

    private static string? WhyNoGl(nint display, string name)
    {
        if (!NativeLibrary.TryLoad(Gl, out nint gl))
        {
            return $"no OpenGL library ({Gl}) is installed";
        }
        if (!glXQueryExtension(display, out _, out _))
        {
            return $"the display {name} offers no OpenGL (its GLX extension is missing)";
        }
        nint createContext = glXGetProcAddressARB("glXCreateContextAttribsARB");
        if (createContext == 0 || !NativeLibrary.TryGetExport(gl, "glXChooseFBConfig", out _))
        {
            return "the OpenGL driver cannot make an OpenGL 3.3 context";
        }
        int* configAttributes = stackalloc int[] { GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, 0 };
        nint* configs = glXChooseFBConfig(display, XDefaultScreen(display), configAttributes, out int count);
        if (configs == null || count == 0)
        {
            return $"the display {name} has no OpenGL picture format for a window";
        }
        try
        {
            return CanMakeCoreContext(display, configs[0], (delegate* unmanaged[Cdecl]<nint, nint, nint, int, int*, nint>)createContext)
                ? null
                : "the OpenGL driver offers no OpenGL 3.3 core context";
        }
        finally
        {
            XFree((nint)configs);
        }
    }

    private static bool CanMakeCoreContext(nint display, nint config, delegate* unmanaged[Cdecl]<nint, nint, nint, int, int*, nint> create)
    {
        int* attributes = stackalloc int[]
        {
            GlxContextMajorVersion, 3, GlxContextMinorVersion, 3, GlxContextProfileMask, GlxContextCoreProfileBit, 0,
        };
        nint previous = XSetErrorHandler(&IgnoreError);
        nint context = create(display, config, 0, 1, attributes);
        XSync(display, 0);
        XSetErrorHandler((delegate* unmanaged[Cdecl]<nint, nint, int>)previous);
        if (context == 0)
        {
            return false;
        }
        glXDestroyContext(display, context);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(nint display, nint errorEvent) => 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnDisplayLost(nint display)
    {
        displayLost?.Invoke("the connection to the display was lost: the game ends");
        return 0;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport(X11)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.I4)]
    private static partial bool glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(Gl)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, out int count);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint display, nint context);
}
