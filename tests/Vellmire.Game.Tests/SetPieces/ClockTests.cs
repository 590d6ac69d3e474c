/*
 * Drives a Clock through its ticks, its alarm and a restart, judging it by the hooks it fires, the
 * angle of its hand and the level heard. The constructor builds the clock with a tick and an alarm
 * of different loudness, so that a level alone tells which one is sounding. It also runs one step,
 * so each test starts from a clock that is already set up.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class ClockTests
{
    private const float TickLevel = 0.1f;
    private const float AlarmLevel = 0.3f;

    private readonly SetPieceRig rig = new();
    private readonly Clock clock;
    private readonly SceneObject hand;
    private readonly List<string> hooks = new();

    public ClockTests()
    {
        SceneObject o = rig.Object("Clock");
        hand = rig.World.CreateObject("Hand", o.Transform);
        // Starts off zero, so a reading of 0, 6 or 60 degrees later proves that the clock put the
        // hand back before turning it.
        hand.Transform.EulerAngles = new Vector3(0f, 0f, 40f);
        clock = o.AddComponent<Clock>();
        clock.puntero = hand.Transform;
        clock.click = SetPieceRig.Tone(TickLevel, 0.1f);
        clock.alarma = SetPieceRig.Tone(AlarmLevel, 1f);
        clock.Inicio.AddListener(() => hooks.Add("Inicio"));
        clock.Final.AddListener(() => hooks.Add("Final"));
        rig.Step();
    }

    /// <summary>
    /// Counts the beginnings of ticks, not samples: one counts when it is at tick level and the one
    /// before was near silence. A 0.1 s tick spanning several samples therefore counts once.
    /// </summary>
    private int Ticks(List<(double Time, float Level)> heard) =>
        heard.Where((h, i) => MathF.Abs(h.Level - TickLevel) < 0.01f && (i == 0 || heard[i - 1].Level < 0.05f)).Count();

    [Fact]
    public void It_ticks_once_a_second_turning_its_hand_then_rings_and_ends_at_ten_seconds()
    {
        double start = rig.Now;
        clock.ActivarReloj();
        Assert.Equal(["Inicio"], hooks);
        List<(double Time, float Level)> early = rig.Listen(start + 9.9);

        // The first tick comes at the start and the others at 1 to 9 s, which makes ten by 9.9 s.
        // At 6 degrees each they turn the hand to 60.
        Assert.Equal(10, Ticks(early));
        Assert.Equal(60f, hand.Transform.EulerAngles.Z, 2);
        Assert.Equal(["Inicio"], hooks);

        rig.RunTo(start + 10.1);
        Assert.Equal(["Inicio", "Final"], hooks);
        Assert.Equal(AlarmLevel, rig.Heard(), 3);
        List<(double Time, float Level)> after = rig.Listen(start + 15);
        Assert.Equal(0, Ticks(after));
    }

    [Fact]
    public void With_no_ticks_to_count_the_alarm_rings_on_the_start()
    {
        clock.maxTick = 0;

        clock.ActivarReloj();
        rig.Step();

        Assert.Equal(["Inicio", "Final"], hooks);
        Assert.Equal(AlarmLevel, rig.Heard(), 3);
        Assert.Equal(0f, hand.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void Starting_again_counts_from_zero_with_the_hand_put_back()
    {
        clock.maxTick = 3;
        clock.tiempoTick = 0.5f;
        double start = rig.Now;
        clock.ActivarReloj();
        rig.RunTo(start + 0.7);

        clock.ActivarReloj();
        rig.Step();
        Assert.Equal(6f, hand.Transform.EulerAngles.Z, 2);
        // Three ticks of 0.5 s end 1.5 s after the restart, so 1.4 s is still before Final and 1.6
        // s after it. Had the first run gone on counting, Final would have come by 0.8 s.
        rig.RunTo(start + 0.7 + 1.4);
        Assert.Equal(["Inicio", "Inicio"], hooks);
        rig.RunTo(start + 0.7 + 1.6);
        Assert.Equal(["Inicio", "Inicio", "Final"], hooks);
        Assert.Equal(18f, hand.Transform.EulerAngles.Z, 2);
    }
}
