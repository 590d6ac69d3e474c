using System.Globalization;
using Vellmire.Engine;

namespace Vellmire;

/// <summary>
/// Input read from a text file and played over the device's own input, so a screenshot or a demonstration
/// can walk, look and press keys. Steps are timed in real seconds since the game started (the unscaled
/// clock), so a script that pauses the game can also unpause it. The steps drive the engine's
/// <see cref="ScriptedInput"/>.
/// One step a line, '#' starts a comment:
/// <code>
/// 16.0 axis Vertical 1     # an axis keeps its value until the next step for it
/// 18.5 look 40 -12         # one frame of mouse movement ("Mouse X", "Mouse Y")
/// 19.0 tap 323             # a key code pressed for one frame
/// 19.5 hold 102            # held until released
/// 20.0 release 102
/// 21.0 pad DpadDown        # a gamepad plugged in, holding these buttons (comma-separated, or none)
/// 21.5 stick left 0 1      # a stick's tilt (left or right), kept until the next step for it
/// 22.0 focus 0             # the window loses the focus (1 gives it back)
/// </code>
/// </summary>
public sealed class InputScript : IInputSource
{
    private const string LookX = "Mouse X";
    private const string LookY = "Mouse Y";

    private readonly List<Step> steps;
    private readonly ScriptedInput played = new();
    private readonly ScriptedGamepad pad = new() { Connected = false };
    private Look look;

    /// <summary>The mouse movement of the look steps due in this frame: a slow frame gathers several, as a mouse would.</summary>
    private float movedX;
    private float movedY;
    private int next;

    private InputScript(List<Step> steps) => this.steps = steps;

    /// <summary>Where a look step is: set for its frame, back to still the frame after, then the device's again.</summary>
    private enum Look
    {
        None,
        Moved,
        Stilled,
    }

    private enum Action
    {
        Axis,
        Look,
        Tap,
        Hold,
        Release,
        Pad,
        Stick,
        Focus,
    }

    /// <summary>The device input the script plays over; none when it is the only input.</summary>
    public IInputSource? Inner { get; set; }

    /// <summary>A script is a short text; a longer file (or a device that never ends) is refused unread past this.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Reads a script file; one that is a folder, too long or unreadable is an <see cref="ArgumentException"/> naming it.</summary>
    public static InputScript Load(string file)
    {
        if (Directory.Exists(file))
        {
            throw new ArgumentException($"--input '{file}' is a folder, not a script file");
        }
        try
        {
            using FileStream stream = File.OpenRead(file);
            byte[] buffer = new byte[MaxFileBytes + 1];
            int length = 0;
            for (int read; length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0;)
            {
                length += read;
            }
            if (length > MaxFileBytes)
            {
                throw new ArgumentException($"--input '{file}' is longer than {MaxFileBytes} bytes; a script is a short text of timed lines");
            }
            return Parse(System.Text.Encoding.UTF8.GetString(buffer, 0, length), file);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new ArgumentException($"--input '{file}' cannot be read: {e.Message}", e);
        }
    }

    /// <summary>Reads a script; a malformed line is an <see cref="ArgumentException"/> naming the file and the line.</summary>
    public static InputScript Parse(string text, string source)
    {
        var steps = new List<Step>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int comment = line.IndexOf('#');
            string[] words = (comment < 0 ? line : line[..comment]).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }
            steps.Add(ReadStep(words) ?? throw new ArgumentException(
                $"{source}:{i + 1}: expected 'SECONDS axis NAME VALUE', 'SECONDS look DX DY', 'SECONDS tap|hold|release KEYCODE', 'SECONDS pad BUTTONS', 'SECONDS stick left|right X Y' or 'SECONDS focus 0|1', found '{line.Trim()}'"));
        }
        return new InputScript([.. steps.OrderBy(s => s.Time)]);
    }

    public void Poll(Input input, Time time)
    {
        Inner?.Poll(input, time);
        look = look switch
        {
            Look.Moved => Still(),
            Look.Stilled => Release(),
            _ => Look.None,
        };
        movedX = 0f;
        movedY = 0f;
        while (next < steps.Count && steps[next].Time <= time.RealTimeSinceStartup)
        {
            Apply(steps[next++]);
        }
        played.Poll(input, time);
        if (pad.Connected)
        {
            pad.Poll(input, time);
        }
    }

    private Look Still()
    {
        played.SetAxis(LookX, 0f);
        played.SetAxis(LookY, 0f);
        return Look.Stilled;
    }

    private Look Release()
    {
        played.ClearAxis(LookX);
        played.ClearAxis(LookY);
        return Look.None;
    }

    private void Apply(Step step)
    {
        switch (step.Action)
        {
            case Action.Axis:
                played.SetAxis(step.Name, step.X);
                break;
            case Action.Look:
                movedX += step.X;
                movedY += step.Y;
                played.SetAxis(LookX, movedX);
                played.SetAxis(LookY, movedY);
                look = Look.Moved;
                break;
            case Action.Tap:
                played.Tap(step.Key);
                break;
            case Action.Hold:
                played.Hold(step.Key);
                break;
            case Action.Pad:
                pad.State = pad.State with { Connected = true, Buttons = (GamepadButtons)step.Key };
                break;
            case Action.Stick when step.Name == "left":
                pad.State = pad.State with { Connected = true, LeftStick = new System.Numerics.Vector2(step.X, step.Y) };
                break;
            case Action.Stick:
                pad.State = pad.State with { Connected = true, RightStick = new System.Numerics.Vector2(step.X, step.Y) };
                break;
            case Action.Focus:
                played.SetFocus(step.Key != 0);
                break;
            default:
                played.Release(step.Key);
                break;
        }
    }

    private static Step? ReadStep(string[] words)
    {
        if (words.Length < 3 || !TryNumber(words[0], out float time) || time < 0f)
        {
            return null;
        }
        return (words[1], words.Length) switch
        {
            ("axis", 4) when TryNumber(words[3], out float value) => new Step(time, Action.Axis, words[2], value, 0f, 0),
            ("look", 4) when TryNumber(words[2], out float x) && TryNumber(words[3], out float y) => new Step(time, Action.Look, string.Empty, x, y, 0),
            ("pad", 3) when Buttons(words[2]) is { } buttons => new Step(time, Action.Pad, string.Empty, 0f, 0f, (int)buttons),
            ("stick", 5) when words[2] is "left" or "right" && TryNumber(words[3], out float x) && TryNumber(words[4], out float y) =>
                new Step(time, Action.Stick, words[2], x, y, 0),
            ("focus", 3) when words[2] is "0" or "1" => new Step(time, Action.Focus, string.Empty, 0f, 0f, words[2] == "1" ? 1 : 0),
            ("tap" or "hold" or "release", 3) when int.TryParse(words[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int key) =>
                new Step(time, words[1] switch { "tap" => Action.Tap, "hold" => Action.Hold, _ => Action.Release }, string.Empty, 0f, 0f, key),
            _ => null,
        };
    }

    /// <summary>"A,DpadDown" or "none"; names are the gamepad's buttons, any case.</summary>
    private static GamepadButtons? Buttons(string word) =>
        word.Equals("none", StringComparison.OrdinalIgnoreCase) ? GamepadButtons.None
        : !word.Any(char.IsDigit) && Enum.TryParse(word, ignoreCase: true, out GamepadButtons buttons) ? buttons
        : null;

    private static bool TryNumber(string word, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private readonly record struct Step(float Time, Action Action, string Name, float X, float Y, int Key);
}
