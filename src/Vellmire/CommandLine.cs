/*
 * Turns the argument list into a LaunchOptions in one pass from left to right. Plain flags set a
 * property directly, while options with a value go through a helper that reads the next argument
 * and moves the shared index past it. A repeated option overwrites the earlier one, and one that
 * is absent keeps the default LaunchOptions gives it. Bad input ends the pass with an
 * ArgumentException whose text is meant for the user. Paths are stored as given; nothing here
 * looks at the disk.
 */
using System.Globalization;

namespace Vellmire;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; errors name the option at fault.</summary>
public static class CommandLine
{
    /// <summary>
    /// Parse does not read this text, so a new option, a changed default or another allowed value
    /// has to be written here by hand as well. The indentation of the closing quotes is cut from
    /// every line.
    /// </summary>
    public const string Usage = """
        Vellmire - a first-person horror adventure

        usage: Vellmire [options]
          --scene N            start in scene N: 0 intro, 1 chapter 1 "The tunnel", 2 chapter 2 "The storm",
                               3 chapter 3 "The labyrinth", 4 chapter 4 "The Boat", 5 chapter 5 "The time",
                               6 chapter 6 "The scream", 7 chapter 7 "The bar", 8 chapter 8 "The hospital",
                               9 chapter 9 "The return", 10 ending, 13 main menu, 20 the test room
          --platform pc|android  android shows the touch controls (used with the mouse) and takes the
                               vibration path
          --lang ar|en|es|fr   the language, stored as if chosen in the menu
          --windowed | --fullscreen
                               window mode (F11 toggles while playing)
          --prefs FILE         keep the settings in FILE instead of the user's config folder
          --screenshot FILE    save the frame shown --after SECONDS of game time into the scene and exit
          --after SECONDS      with --screenshot: when to take it (default 4)
          --font FILE          a TrueType font with Latin and Arabic letters, instead of the system search
          --content DIR        the content folder (default: beside the program, or content/ of the repository)
          --headless           run without a window
          --frames N           with --headless: frames to run at 60 Hz (default 600)
          --stats              at exit, print frames, mean, 95th and 99th percentile and worst ms per frame
                               and bytes allocated per frame (headless or in the window)
          --no-vsync           draw as fast as possible instead of at the screen's rate (for measuring)
          --check-content      validate every scene and prefab, list the problems and exit non-zero if any
          --input FILE         play timed input from FILE over the keyboard and mouse, lines like
                               "16.0 axis Vertical 1", "18.5 look 40 -12", "19.0 tap 323", "19.5 hold 102",
                               "20.0 release 102" (by game time); a gamepad and the window's focus with
                               "21.0 pad DpadDown,A", "21.5 stick left 0 1", "22.0 focus 0"
          --seed N             fix the random seed
          --debug              show the reached chapter in a corner of the main menu
          --help, -h           show this text
        """;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // The helpers advance i onto the value they consume, so the loop's own step lands on the
        // next option. With "--scene 3 --stats", i goes from 0 to 1 inside Int and then to 2 for
        // --stats.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // The match is exact and case-sensitive, so "--scene=3" or "--Stats" falls to the
            // default case and throws. --help does not stop the pass: a bad option after it still
            // throws.
            switch (arg)
            {
                case "--headless": options.Headless = true; break;
                case "--stats": options.Stats = true; break;
                case "--no-vsync": options.NoVsync = true; break;
                case "--check-content": options.CheckContent = true; break;
                case "--windowed": options.FullScreen = false; break;
                case "--fullscreen": options.FullScreen = true; break;
                case "--debug": options.Debug = true; break;
                case "--help" or "-h": options.Help = true; break;
                // Only negative numbers are refused here. A number that no scene answers to
                // passes, and GameLauncher.Run reports it when LoadScene returns false.
                case "--scene": options.Scene = Int(args, ref i, min: 0); break;
                case "--frames": options.Frames = Int(args, ref i, min: 1); break;
                // With int.MinValue as the minimum no whole number is too small, and Int leaves
                // the "at least" part out of its message.
                case "--seed": options.Seed = Int(args, ref i, min: int.MinValue); break;
                case "--after": options.ScreenshotAfterSeconds = Float(args, ref i); break;
                case "--prefs": options.PreferencesPath = Value(args, ref i); break;
                case "--screenshot": options.ScreenshotPath = Value(args, ref i); break;
                case "--input": options.InputScriptPath = Value(args, ref i); break;
                case "--content": options.ContentRoot = Value(args, ref i); break;
                case "--font": options.FontPath = Value(args, ref i); break;
                case "--platform": options.Android = OneOf(args, ref i, "pc", "android") == "android"; break;
                case "--lang": options.Language = OneOf(args, ref i, "ar", "en", "es", "fr"); break;
                default: throw new ArgumentException($"unknown option '{arg}' (see --help)");
            }
        }
        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // Checked before i moves, so args[i] is still the option that lacks its value.
        if (i + 1 >= args.Count)
        {
            throw new ArgumentException($"{args[i]} needs a value");
        }
        // The step is seen by Parse through the ref chain. The argument is taken whatever it looks
        // like, which is what lets "--seed -5" work.
        return args[++i];
    }

    private static int Int(IReadOnlyList<string> args, ref int i, int min)
    {
        // Kept before Value moves i; afterwards args[i] would be the value, and the message would
        // name the wrong thing.
        string option = args[i];
        string value = Value(args, ref i);
        // Decimals, digit grouping and numbers beyond the int range fail to parse. "--frames 0"
        // does parse but is below 1, giving "--frames needs a whole number of at least 1, not
        // '0'".
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min)
        {
            throw new ArgumentException($"{option} needs a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not '{value}'");
        }
        return n;
    }

    private static float Float(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        string value = Value(args, ref i);
        // The invariant culture makes "2.5" valid on every system and "2,5" an error. NaN is not
        // less than 0, so the IsFinite test is what refuses it, along with infinity.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || f < 0 || !float.IsFinite(f))
        {
            throw new ArgumentException($"{option} needs a number of seconds, not '{value}'");
        }
        return f;
    }

    private static string OneOf(IReadOnlyList<string> args, ref int i, params string[] allowed)
    {
        string option = args[i];
        // Lowering the case accepts "--lang EN" and hands back "en", the form callers compare with
        // and look up. The allowed words must therefore be lower case themselves.
        string value = Value(args, ref i).ToLowerInvariant();
        if (!allowed.Contains(value))
        {
            throw new ArgumentException($"{option} must be one of {string.Join(", ", allowed)}, not '{value}'");
        }
        return value;
    }
}
