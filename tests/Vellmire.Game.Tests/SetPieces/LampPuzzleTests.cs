/*
 * Tests single lamps and the controller that compares a row of them with an expected pattern. Lamp
 * and Controller build the parts, and the controller's two events write "right" or "wrong" into a
 * shared list, so a test can check both which event fired and how often. Lamps are switched
 * through CambiarEstado, which ignores a call made too soon after the last, and Comprobar then
 * compares their states with activacion by position.
 */
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class LampPuzzleTests
{
    /// <summary>
    /// On and off tones differ, so the level heard tells which way a lamp switched.
    /// </summary>
    private const float OnLevel = 0.3f;
    private const float OffLevel = 0.1f;

    /// <summary>
    /// Both materials are made alike, so the tests tell them apart by which object is in use.
    /// </summary>
    private static readonly Material Dark = new();
    private static readonly Material Lit = new();

    private readonly SetPieceRig rig = new();
    private readonly List<string> said = new();

    private MagicLamp Lamp(string name, bool on = false)
    {
        SceneObject o = rig.Object(name);
        o.AddComponent<MeshRenderer>().sharedMaterial = Dark;
        MagicLamp lamp = o.AddComponent<MagicLamp>();
        // Set before the first step, so the lamp starts up already knowing its state.
        lamp.estado = on;
        lamp.matNormal = Dark;
        lamp.matLed = Lit;
        lamp.luz = rig.World.CreateObject(name + " light", o.Transform);
        lamp.luzOn = SetPieceRig.Tone(OnLevel, 0.2f);
        lamp.luzOff = SetPieceRig.Tone(OffLevel, 0.2f);
        return lamp;
    }

    private ControladorMagic Controller(int lamps, params bool[] expected)
    {
        ControladorMagic controller = rig.Object("Lamps").AddComponent<ControladorMagic>();
        for (int i = 0; i < lamps; i++)
        {
            controller.magicLamps.Add(Lamp($"Lamp {i}"));
        }
        controller.activacion.AddRange(expected);
        controller.EventoCorrecto.AddListener(() => said.Add("right"));
        controller.EventoIncorecto.AddListener(() => said.Add("wrong"));
        // Starts up the controller and its lamps together, after both lists are filled.
        rig.Step();
        return controller;
    }

    /// <summary>
    /// A lamp counts as lit only if both its material and its light object say so.
    /// </summary>
    private static bool Lit_(MagicLamp lamp) => lamp.GetComponent<MeshRenderer>()!.sharedMaterial == Lit && lamp.luz!.ActiveSelf;

    [Fact]
    public void A_switch_lights_the_lamp_with_its_sound_and_a_second_within_the_wait_changes_nothing()
    {
        MagicLamp lamp = Lamp("Lamp");
        rig.Step();

        lamp.CambiarEstado();
        rig.Step();
        Assert.Equal(OnLevel, rig.Heard(), 3);
        Assert.True(lamp.estado && Lit_(lamp));

        rig.Run(0.2);
        // Only about 0.2 s after the first switch, so it is ignored and the lamp stays lit.
        lamp.CambiarEstado();
        Assert.True(lamp.estado && Lit_(lamp));

        // About 0.4 s in all is enough for the next switch, and the 0.2 s on tone has ended, so
        // only the off tone is heard.
        rig.Run(0.2);
        lamp.CambiarEstado();
        rig.Step();
        Assert.Equal(OffLevel, rig.Heard(), 3);
        Assert.False(lamp.estado || lamp.luz!.ActiveSelf);
        Assert.Same(Dark, lamp.GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    [Fact]
    public void A_lamp_that_starts_on_has_its_light_off_until_it_is_shown()
    {
        MagicLamp lamp = Lamp("Lamp", on: true);
        rig.Step();
        // The state is on but startup leaves the light off; ActivarLed brings the look into line
        // with the state.
        Assert.False(lamp.luz!.ActiveSelf);

        lamp.ActivarLed();

        Assert.True(Lit_(lamp));
    }

    [Theory]
    [InlineData(new[] { true, false, true }, new[] { true, false, true }, "right")]
    [InlineData(new[] { true, false, true }, new[] { true, true, true }, "wrong")]
    [InlineData(new[] { false, false, false }, new[] { false, false, false }, "right")]
    [InlineData(new[] { true, true, false }, new[] { false, true, false }, "wrong")]
    public void The_check_fires_one_event_by_the_pattern(bool[] switched, bool[] expected, string heard)
    {
        ControladorMagic controller = Controller(3, expected);
        for (int i = 0; i < switched.Length; i++)
        {
            // Lamps are switched one after another with no time between, which works because each
            // lamp keeps its own wait.
            if (switched[i])
            {
                controller.magicLamps[i]!.CambiarEstado();
            }
        }

        controller.Comprobar();

        Assert.Equal([heard], said);
    }

    [Theory]
    [InlineData(3, new[] { true, false })]
    [InlineData(2, new[] { true, false, false })]
    [InlineData(0, new[] { true })]
    public void Lists_of_different_lengths_fire_neither_event_and_say_so_once(int lamps, bool[] expected)
    {
        ControladorMagic controller = Controller(lamps, expected);

        controller.Comprobar();
        // The second check must not repeat the error, so exactly one line is expected from two
        // calls.
        controller.Comprobar();

        Assert.Empty(said);
        Assert.Single(rig.Errors, e => e.Contains("Lamps") && e.Contains("activacion"));
    }

    [Fact]
    public void No_lamps_and_no_pattern_count_as_right()
    {
        // Zero lamps against zero expected values are lists of equal length with no mismatch, so
        // the result is right and not an error.
        ControladorMagic controller = Controller(0);

        controller.Comprobar();

        Assert.Equal(["right"], said);
    }

    [Fact]
    public void Switching_all_off_darkens_the_lit_lamps_only_and_the_wrong_pattern_then_reads_as_off()
    {
        ControladorMagic controller = Controller(3, true, true, true);
        controller.magicLamps[0]!.CambiarEstado();
        controller.magicLamps[2]!.CambiarEstado();
        // Lets the on tones finish and the lamps' waits run out before they are switched off.
        rig.Run(0.5);

        controller.DesactivarLeds();
        rig.Step();

        // Two off tones sound together, 0.1 + 0.1 = 0.2; if the dark middle lamp had played as
        // well, it would be 0.3.
        Assert.Equal(2 * OffLevel, rig.Heard(), 3);
        Assert.All(controller.magicLamps, l => Assert.False(l!.estado || l.luz!.ActiveSelf));
        controller.Comprobar();
        Assert.Equal(["wrong"], said);
    }

    [Fact]
    public void A_missing_lamp_is_one_error_line_and_reads_as_off()
    {
        ControladorMagic controller = rig.Object("Lamps").AddComponent<ControladorMagic>();
        // An empty slot still takes a place in the list, so the lengths match and the comparison
        // goes ahead with it read as off.
        controller.magicLamps.Add(null);
        controller.activacion.Add(false);
        controller.EventoCorrecto.AddListener(() => said.Add("right"));
        rig.Step();

        controller.Comprobar();

        Assert.Single(rig.Errors, e => e.Contains("missing"));
        Assert.Equal(["right"], said);
    }
}
