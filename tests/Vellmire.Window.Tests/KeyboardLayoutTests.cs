/*
 * Checks that key labels come from the display's own keyboard layout. FrenchKeyboardFiles builds a
 * folder of links to the system's keyboard files, and the test starts a private X server on it and
 * opens the layout by that server's name. The server is disposed at the end of the try block,
 * before the finally block deletes the folder it reads.
 */
using Vellmire.Engine;
using Vellmire.Raylib.Display;

namespace Vellmire.Window.Tests;

public class KeyboardLayoutTests
{
    /// <summary>The system's keyboard files with the French layout in the place of the US one, which a display starts with.</summary>
    private static string FrenchKeyboardFiles()
    {
        const string system = "/usr/share/X11/xkb";
        string root = Directory.CreateTempSubdirectory("vellmire-xkb").FullName;
        foreach (string entry in Directory.GetFileSystemEntries(system))
        {
            if (Path.GetFileName(entry) != "symbols")
            {
                File.CreateSymbolicLink(Path.Combine(root, Path.GetFileName(entry)), entry);
            }
        }
        string symbols = Directory.CreateDirectory(Path.Combine(root, "symbols")).FullName;
        foreach (string entry in Directory.GetFileSystemEntries(Path.Combine(system, "symbols")))
        {
            string name = Path.GetFileName(entry);
            // Whatever asks for "us" reads the French file through this link, while the other
            // names still lead to their own files.
            File.CreateSymbolicLink(Path.Combine(symbols, name), name == "us" ? Path.Combine(system, "symbols", "fr") : entry);
        }
        return root;
    }

    [XvfbFact]
    public void A_French_keyboard_names_the_keys_by_what_it_prints_on_them()
    {
        string files = FrenchKeyboardFiles();
        try
        {
            using var display = new XvfbServer("-xkbdir", files);
            using X11KeyboardLayout? layout = X11KeyboardLayout.Open(display.Name);

            Assert.NotNull(layout);
            // The codes follow US positions: the key at W prints Z, ';' prints M, and Shift prints
            // no character, so its label is null.
            Assert.Equal(
                ["Z", "Q", "S", "D", "A", "W", "M", "F", null],
                new int?[] { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.Q, 'z', ';', KeyCode.F, KeyCode.LeftShift }.Select(c => layout.LabelOf(c!.Value)));
        }
        finally
        {
            Directory.Delete(files, true);
        }
    }
}
