/*
 * Tests the knocking door by sound: each clip is a tone of its own level, so the level heard tells
 * which clip played. The constructor prepares the door and records when its event fires; tests
 * then start the calls, let the rig listen up to a set time, and examine the samples by time
 * window. The knocking moves on in sixteen-second stages held in golpe, with three audible forces,
 * a silent fourth stage, and then the event. Trying the door is a separate path with its own wait.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class GolpesPuertaTests
{
    private const float RattleLevel = 0.4f;
    private static readonly float[] Forces = [0.1f, 0.2f, 0.3f];

    /// <summary>
    /// The pauses between knocks vary, so a fixed seed is passed to the rig.
    /// </summary>
    private readonly SetPieceRig rig = new(seed: 7);
    private readonly List<double> events = new();
    private readonly GolpesPuerta door;

    public GolpesPuertaTests()
    {
        SceneObject o = rig.Object("Front door");
        o.AddComponent<Animator>().controller = SetPieceRig.Controller((GolpesPuerta.TryTrigger, AnimatorParameterType.Trigger));
        door = o.AddComponent<GolpesPuerta>();
        door.golpes_1 = SetPieceRig.Tone(Forces[0], 0.2f);
        door.golpes_2 = SetPieceRig.Tone(Forces[1], 0.2f);
        door.golpes_3 = SetPieceRig.Tone(Forces[2], 0.2f);
        door.puertaBloqueada = SetPieceRig.Tone(RattleLevel, 0.2f);
        // The base pause is one second, which is why the gaps are later expected to lie between
        // one and two seconds.
        door.tiempoRepeticion = 1f;
        door.evento.AddListener(() => events.Add(rig.Now));
        rig.Step();
    }

    /// <summary>The distinct levels heard between two times, rounded.</summary>
    private static float[] Levels(List<(double Time, float Level)> heard, double from, double to) =>
        heard.Where(h => h.Time > from && h.Time < to && h.Level > 0.05f)
            .Select(h => MathF.Round(h.Level, 2)).Distinct().Order().ToArray();

    [Fact]
    public void The_knocks_grow_every_sixteen_seconds_fall_silent_then_the_event_fires_and_repeats()
    {
        // The constructor has already stepped the rig, so times are measured from now and not from
        // zero.
        double start = rig.Now;
        door.IniciarLlamdas();
        List<(double Time, float Level)> heard = rig.Listen(start + 81);

        Assert.Equal([Forces[0]], Levels(heard, start, start + 15.9));
        // Windows open 0.3 s after each change, which lets a 0.2 s tone begun just before it die
        // away.
        Assert.Equal([Forces[1]], Levels(heard, start + 16.3, start + 31.9));
        Assert.Equal([Forces[2]], Levels(heard, start + 32.3, start + 47.9));
        Assert.Empty(Levels(heard, start + 48.3, start + 81));
        Assert.Equal(2, events.Count);
        // Four stages of 16 s give 64, and one more gives 80. Listening stops at 81, before
        // another sixteen seconds could pass.
        Assert.Equal(start + 64, events[0], 1);
        Assert.Equal(start + 80, events[1], 1);
    }

    [Fact]
    public void Knocks_come_one_to_two_pauses_apart()
    {
        double start = rig.Now;
        door.IniciarLlamdas();
        List<(double Time, float Level)> heard = rig.Listen(start + 15);

        // A knock is counted where the level rises past 0.05 from a quieter sample, so the many
        // samples of one tone count once.
        List<double> knocks = heard.Where((h, i) => h.Level > 0.05f && (i == 0 || heard[i - 1].Level < 0.05f)).Select(h => h.Time).ToList();
        double[] gaps = knocks.Zip(knocks.Skip(1), (a, b) => b - a).ToArray();

        Assert.True(gaps.Length >= 6, $"only {knocks.Count} knocks in 15 s");
        // The extra 0.02 at each end allows for time moving in steps.
        Assert.All(gaps, g => Assert.InRange(g, 0.98, 2.02));
        Assert.True(gaps.Max() - gaps.Min() > 0.2, "the pauses do not vary");
    }

    [Fact]
    public void Started_at_force_four_it_never_knocks_aloud_and_fires_after_sixteen_seconds()
    {
        // Starting in the silent fourth stage leaves a single sixteen-second wait before the
        // event.
        door.golpe = 4;
        double start = rig.Now;
        door.IniciarLlamdas();
        List<(double Time, float Level)> heard = rig.Listen(start + 16.5);

        Assert.Empty(Levels(heard, start, start + 16.5));
        Assert.Equal(start + 16, Assert.Single(events), 1);
    }

    [Fact]
    public void Ending_the_calls_before_the_event_silences_the_door_for_good()
    {
        double start = rig.Now;
        door.IniciarLlamdas();
        // Forty seconds falls in the third stage, 32 to 48, so golpe must still be 3 after the
        // calls end.
        rig.RunTo(start + 40);

        door.Finalizarllamadas();
        List<(double Time, float Level)> heard = rig.Listen(start + 120);

        Assert.Empty(Levels(heard, start + 40.3, start + 120));
        Assert.Empty(events);
        Assert.Equal(3, door.golpe);
    }

    [Fact]
    public void Trying_the_door_rattles_it_once_per_two_seconds()
    {
        door.abrir();
        rig.Step();
        Assert.Equal(RattleLevel, rig.Heard(), 3);
        Assert.Equal(GolpesPuerta.TryTrigger, door.GetComponent<Animator>()!.CurrentStateName);

        rig.Run(1.5);
        // About 1.5 s after the first try this one is ignored, and the first 0.2 s rattle is long
        // over, so nothing is heard.
        door.abrir();
        rig.Step();
        Assert.Equal(0f, rig.Heard(), 3);

        // This brings the total to about 2.1 s. The try works although only 0.6 s have passed
        // since the ignored one, so an ignored try does not restart the wait.
        rig.Run(0.6);
        door.abrir();
        rig.Step();
        Assert.Equal(RattleLevel, rig.Heard(), 3);
    }
}
