using System.Runtime.InteropServices;
using Vellmire.Engine;

namespace Vellmire.Raylib.Display;

/// <summary>
/// Asks the X server what the keyboard's current layout writes on a key. The game's codes name keys by
/// their place, as raylib reads them, so each becomes the X key code of that place (the evdev numbering
/// the X servers on Linux use), whose symbol in the active layout group is the label. Keys without a
/// printable symbol, or one the interface font cannot draw, keep their US names.
/// </summary>
internal sealed partial class X11KeyboardLayout : IKeyboardLayout, IDisposable
{
    private const string X11 = "libX11.so.6";
    private const uint XkbUseCoreKeyboard = 0x100;

    /// <summary>The game's code of each key with a character, and that key's X key code.</summary>
    private static readonly Dictionary<int, byte> KeyCodes = Build();

    private nint display;

    private X11KeyboardLayout(nint display) => this.display = display;

    /// <summary>The layout of the display <paramref name="name"/> (the window's, from DISPLAY, by default); null without Xlib or a display.</summary>
    public static X11KeyboardLayout? Open(string? name = null)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(X11, out _))
        {
            return null;
        }
        nint display = XOpenDisplay(name);
        return display == 0 ? null : new X11KeyboardLayout(display);
    }

    public string? LabelOf(int code)
    {
        string? us = KeyboardLayoutTable.Us.LabelOf(code);
        if (display == 0 || !KeyCodes.TryGetValue(code, out byte keycode))
        {
            return us;
        }
        return Printable(XkbKeycodeToKeysym(display, keycode, CurrentGroup(), 0)) ?? us;
    }

    public void Dispose()
    {
        if (display != 0)
        {
            XCloseDisplay(display);
            display = 0;
        }
    }

    private int CurrentGroup()
    {
        Span<byte> state = stackalloc byte[64];
        return XkbGetState(display, XkbUseCoreKeyboard, ref MemoryMarshal.GetReference(state)) == 0 ? state[0] : 0;
    }

    /// <summary>The character of a key symbol in capitals, when it is one the Latin font holds.</summary>
    private static string? Printable(nuint keysym)
    {
        int character = keysym switch
        {
            >= 0x20 and <= 0x7e or >= 0xa0 and <= 0xff => (int)keysym,
            >= 0x01000000 and <= 0x0100ffff => (int)(keysym - 0x01000000),
            0xfe50 => '`',
            0xfe51 => '´',
            0xfe52 => '^',
            0xfe53 => '~',
            0xfe57 => '¨',
            _ => 0,
        };
        if (character is < 0x21 or > 0xff or (> 0x7e and < 0xa1))
        {
            return null;
        }
        string text = char.ToUpperInvariant((char)character).ToString();
        return text[0] > 0xff ? ((char)character).ToString() : text;
    }

    private static Dictionary<int, byte> Build()
    {
        var codes = new Dictionary<int, byte> { ['`'] = 49, ['0'] = 19, ['-'] = 20, ['='] = 21 };
        for (int digit = 1; digit <= 9; digit++)
        {
            codes['0' + digit] = (byte)(9 + digit);
        }
        Add(codes, "qwertyuiop[]", 24);
        Add(codes, "asdfghjkl;'", 38);
        Add(codes, "zxcvbnm,./", 52);
        codes['\\'] = 51;
        return codes;
    }

    private static void Add(Dictionary<int, byte> codes, string row, byte first)
    {
        for (int i = 0; i < row.Length; i++)
        {
            codes[row[i]] = (byte)(first + i);
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XkbKeycodeToKeysym(nint display, byte keycode, int group, int level);

    [LibraryImport(X11)]
    private static partial int XkbGetState(nint display, uint deviceSpec, ref byte state);
}
