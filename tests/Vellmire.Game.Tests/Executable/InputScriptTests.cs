/*
 * Checks input scripts, whose lines give a time, a command and its values, by playing them as the
 * input source of a World. Play advances the world in frames of 0.1 s and records what game code
 * would read in each, and the tests compare those records with sequences worked out by hand.
 * Further tests cover a script laid over a device, a paused game, malformed lines and unusable
 * files.
 */
using Vellmire;
using Vellmire.Engine;

namespace Vellmire.Game.Tests.Executable;

public sealed class InputScriptTests
{
    private readonly World world = new();
    /// <summary>
    /// One entry per frame, stamped with the game time after the step, so the first entry is at 0.1
    /// and not at 0.
    /// </summary>
    private readonly List<(double Time, bool F, bool FDown, bool Click, float Vertical, float MouseX)> frames = new();

    private void Play(string script, double seconds)
    {
        world.InputSource = InputScript.Parse(script, "test.input");
        // Tenths do not add up exactly in floating point; without the small margin a sum just
        // short of the end would run one frame too many.
        while (world.Time.GameTime < seconds - 1e-9)
        {
            world.Step(0.1f);
            Input input = world.Input;
            frames.Add((world.Time.GameTime, input.GetKey(KeyCode.F), input.GetKeyDown(KeyCode.F), input.GetKeyDown(KeyCode.Mouse0),
                input.GetAxis("Vertical"), input.GetAxis("Mouse X")));
        }
    }

    [Fact]
    public void Steps_take_effect_in_the_first_frame_at_or_after_their_time()
    {
        Play("""
            # walk, look once, click once, hold the light key
            0.25 axis Vertical 1
            0.45 look 30 0
            0.45 tap 323
            0.55 hold 102
            0.75 release 102
            0.85 axis Vertical 0
            """, 1.0);

        // The axis step at 0.25 is first due in the frame at 0.3, the third entry, and the one at
        // 0.85 in the frame at 0.9, the ninth.
        Assert.Equal([0f, 0f, 1f, 1f, 1f, 1f, 1f, 1f, 0f, 0f], frames.Select(f => f.Vertical));
        Assert.Equal([0.5], frames.Where(f => f.MouseX != 0f).Select(f => Math.Round(f.Time, 3)));
        Assert.Equal([0.5], frames.Where(f => f.Click).Select(f => Math.Round(f.Time, 3)));
        // Key 102 is F. It goes down in the frame at 0.6 and is already up in the one at 0.8, so
        // it is held for two frames but reported as newly pressed in just one.
        Assert.Equal([0.6, 0.7], frames.Where(f => f.F).Select(f => Math.Round(f.Time, 3)));
        Assert.Single(frames, f => f.FDown);
    }

    [Fact]
    public void Look_steps_due_in_one_slow_frame_move_the_mouse_by_their_sum()
    {
        Play("0.21 look 10 0\n0.24 look 5 0\n0.28 look 1 0\n0.35 look 2 0", 0.5);

        // The steps at 0.21, 0.24 and 0.28 all fall due in the frame at 0.3 and give 10 + 5 + 1 =
        // 16. The step at 0.35 lands alone in the next frame.
        Assert.Equal([0f, 0f, 16f, 2f, 0f], frames.Select(f => f.MouseX));
    }

    [Fact]
    public void A_script_plays_over_the_device_leaving_its_keys_held_and_its_mouse_after_a_look()
    {
        var device = new ScriptedInput();
        device.Hold(KeyCode.LeftShift);
        device.SetAxis("Mouse X", 0.2f);
        InputScript script = InputScript.Parse("0.25 tap 323\n0.35 look 30 0\n0.45 release 304", "test.input");
        // The script reads this device beneath its own steps, so whatever the script does not set
        // comes from here.
        script.Inner = device;
        world.InputSource = script;
        var mouse = new List<float>();
        var shift = new List<bool>();

        for (int frame = 0; frame < 6; frame++)
        {
            world.Step(0.1f);
            mouse.Add(world.Input.GetAxis("Mouse X"));
            shift.Add(world.Input.GetKey(KeyCode.LeftShift));
        }

        // The look at 0.35 replaces the device's 0.2 in the fourth frame. The frame after it reads
        // 0, and only then does the device's value show through again.
        Assert.Equal([0.2f, 0.2f, 0.2f, 30f, 0f, 0.2f], mouse);
        // Key 304 is LeftShift, so the script's release at 0.45 must not let go of a key that the
        // device itself is holding.
        Assert.All(shift, Assert.True);
    }

    [Fact]
    public void Pad_and_focus_steps_plug_in_a_gamepad_press_its_buttons_tilt_its_sticks_and_take_the_focus_away()
    {
        Play("""
            0.15 pad Y
            0.35 pad none
            0.35 stick left 0 1
            0.55 stick left 0 0
            0.55 focus 0
            """, 0.8);

        // "pad none" lets go of the buttons but does not unplug the gamepad.
        Assert.True(world.Input.GamepadConnected);
        // Pad button Y is read as the F key: pressed in the frame at 0.2 and let go in the one at
        // 0.4.
        Assert.Equal([0.2, 0.3], frames.Where(f => f.F).Select(f => Math.Round(f.Time, 3)));
        Assert.Equal([0.4, 0.5], frames.Where(f => f.Vertical == 1f).Select(f => Math.Round(f.Time, 3)));
        Assert.False(world.Input.HasFocus);
    }

    [Theory]
    [InlineData("1 walk 3")]
    [InlineData("x tap 323")]
    [InlineData("-1 tap 323")]
    [InlineData("1 axis Vertical")]
    [InlineData("1 tap F")]
    [InlineData("1 pad Jump")]
    [InlineData("1 pad 3")]
    [InlineData("1 stick middle 0 1")]
    [InlineData("1 focus 2")]
    public void A_malformed_line_is_refused_with_its_file_and_line(string line)
    {
        var e = Assert.Throws<ArgumentException>(() => InputScript.Parse("# first\n" + line, "demo.input"));

        Assert.StartsWith("demo.input:2:", e.Message);
    }

    [Fact]
    public void Steps_follow_real_time_so_a_paused_game_still_gets_its_keys()
    {
        world.InputSource = InputScript.Parse("0.25 hold 27\n0.45 release 27", "pause.input");
        // Game time stands still at this scale, so steps timed by it would never fall due. Real
        // time still moves 0.1 s a frame, which puts the press in the third frame and the release
        // in the fifth.
        world.Time.TimeScale = 0f;
        var escape = new List<bool>();

        for (int frame = 0; frame < 6; frame++)
        {
            world.Step(0.1f);
            escape.Add(world.Input.GetKey(KeyCode.Escape));
        }

        Assert.Equal([false, false, true, true, false, false], escape);
        Assert.Equal(0, world.Time.GameTime);
    }

    /// <summary>
    /// Rows carry a function instead of a path because the folder is created only when the test
    /// runs.
    /// </summary>
    public static TheoryData<string, Func<string, string>> UnusableFiles() => new()
    {
        { "is a folder, not a script file", folder => folder },
        {
            "is longer than 1048576 bytes",
            folder =>
            {
                string path = Path.Combine(folder, "endless.input");
                using var file = new FileStream(path, FileMode.CreateNew);
                // Sets the length to 64 MiB without writing any data, far above the limit of
                // 1048576 bytes named in the message.
                file.SetLength(64L << 20);
                return path;
            }
        },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void A_file_that_is_no_script_is_refused_with_a_message(string message, Func<string, string> make)
    {
        string folder = Directory.CreateTempSubdirectory("vellmire-input-").FullName;
        try
        {
            var e = Assert.Throws<ArgumentException>(() => InputScript.Load(make(folder)));

            Assert.Contains(message, e.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
