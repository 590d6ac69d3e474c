/*
 * Checks the spike trap Trampa: stepping in starts a run of springs, a body that stays prolongs
 * it, and the trap can be disarmed or stopped. The trap raises an animator trigger, the animator
 * enters a spring state, and that clip's event calls Sonido_1 or Sonido_2, so the start of a sound
 * marks a spring. The tests pass rig.Onsets an absolute end time and use After to turn its results
 * into tenths of a second since the entry.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class TrampaTests
{
    private const float EasyLevel = 0.2f;
    private const float HardLevel = 0.5f;
    private static readonly Vector3 Inside = new(0f, 1f, 0f);

    private readonly TrapRig rig = new();
    private readonly Trampa trap;
    private readonly Animator animator;

    public TrampaTests()
    {
        SceneObject o = rig.Object("Spikes", Vector3.Zero, new Vector3(2f, 3f, 2f));
        animator = o.AddComponent<Animator>();
        // Each clip calls its sound 0.05 s in, which together with the frames needed to notice the
        // player rounds to the 0.1 expected below. The clips last 0.6 s and return to Down at
        // their end, well before the next spring two seconds later.
        animator.controller = new AnimatorController()
            .AddParameter(Trampa.EasyTrigger, AnimatorParameterType.Trigger)
            .AddParameter(Trampa.HardTrigger, AnimatorParameterType.Trigger)
            .AddState("Down")
            .AddState("Spring 1", new AnimationClip("spring-1") { Length = 0.6f }.AddEvent(0.05f, nameof(Trampa.Sonido_1)))
            .AddState("Spring 2", new AnimationClip("spring-2") { Length = 0.6f }.AddEvent(0.05f, nameof(Trampa.Sonido_2)))
            .AddState(Trampa.StopState)
            .AddTransition(Spring(Trampa.EasyTrigger, "Spring 1"))
            .AddTransition(Spring(Trampa.HardTrigger, "Spring 2"))
            .AddTransition(new AnimatorTransition("Spring 1", "Down") { ExitTime = 1f })
            .AddTransition(new AnimatorTransition("Spring 2", "Down") { ExitTime = 1f });
        trap = o.AddComponent<Trampa>();
        trap.trampa_1 = SetPieceRig.Tone(EasyLevel, 0.3f);
        trap.trampa_2 = SetPieceRig.Tone(HardLevel, 0.3f);
        rig.Step();
    }

    /// <summary>
    /// With no source state the transition can start from any state, even StopState. An animator
    /// still in StopState therefore shows that no trigger was raised.
    /// </summary>
    private static AnimatorTransition Spring(string trigger, string state) => new(null, state)
    {
        Conditions = [new AnimatorCondition(trigger, AnimatorConditionMode.If)],
        CanTransitionToSelf = true,
    };

    /// <summary>Steps in and straight out again (one physics step inside).</summary>
    private double StepInAndOut()
    {
        // Taken before the move, so onsets are measured from the moment the player is put inside.
        double entered = rig.Now;
        rig.MovePlayer(Inside);
        rig.Run(0.04);
        rig.MovePlayer(TrapRig.Outside);
        return entered;
    }

    private static double[] After(List<(double Time, float Level)> onsets, double start) => onsets.Select(o => Math.Round(o.Time - start, 1)).ToArray();

    [Theory]
    [InlineData(Trampa.Facilidad.facil, "Spring 1", EasyLevel)]
    [InlineData(Trampa.Facilidad.dificil, "Spring 2", HardLevel)]
    public void Entered_once_and_left_it_springs_three_times_two_seconds_apart_with_its_variant_then_rearms(
        Trampa.Facilidad variant, string state, float level)
    {
        trap.facilidadTrampa = variant;

        double entered = StepInAndOut();
        Assert.Equal(state, animator.CurrentStateName);
        // Nine seconds would also take in springs at 6.1 and 8.1 s, so finding just three shows
        // that the run ended by itself.
        List<(double Time, float Level)> onsets = rig.Onsets(entered + 9);

        Assert.Equal([0.1, 2.1, 4.1], After(onsets, entered));
        Assert.All(onsets, o => Assert.Equal(level, o.Level, 3));
        double again = StepInAndOut();
        // This run is followed for only 3 s, which is why its third spring, due at 4.1 s, is not
        // in the list.
        Assert.Equal([0.1, 2.1], After(rig.Onsets(again + 3), again));
    }

    [Fact]
    public void A_body_that_stays_inside_keeps_it_springing_until_it_leaves()
    {
        double entered = rig.Now;
        rig.MovePlayer(Inside);
        List<(double Time, float Level)> inside = rig.Onsets(entered + 9);
        rig.MovePlayer(TrapRig.Outside);
        List<(double Time, float Level)> after = rig.Onsets(entered + 16);

        Assert.Equal([0.1, 2.1, 4.1, 6.1, 8.1], After(inside, entered));
        // The player leaves at 9 s and one more spring follows at 10.1 s. Listening on to 16 s
        // shows that it is the last.
        Assert.Equal([10.1], After(after, entered));
    }

    [Fact]
    public void A_disarmed_trap_ignores_the_player_until_it_is_armed_again()
    {
        trap.activacion = false;

        double entered = StepInAndOut();
        // Five seconds would cover all three springs of a normal run, the last of which comes at
        // 4.1 s.
        Assert.Empty(rig.Onsets(entered + 5));

        trap.ActivarEstadoTrampa();
        double again = StepInAndOut();
        Assert.Equal([0.1, 2.1, 4.1], After(rig.Onsets(again + 6), again));
    }

    [Fact]
    public void Stopped_during_a_run_it_springs_no_more_and_plays_stop()
    {
        double entered = StepInAndOut();
        // One second in, the first spring is past and the second, due at 2.1 s, is still to come,
        // so the stop has to cancel a run under way.
        rig.Run(1);

        trap.StopTrampa();
        rig.Step();

        Assert.Equal(Trampa.StopState, animator.CurrentStateName);
        Assert.Empty(rig.Onsets(entered + 8));
        // Stopping also outlasts the run: a fresh entry springs nothing and leaves the animator
        // where it was.
        StepInAndOut();
        Assert.Empty(rig.Onsets(rig.Now + 3));
        Assert.Equal(Trampa.StopState, animator.CurrentStateName);
    }

    [Fact]
    public void Another_body_tagged_otherwise_does_not_start_it()
    {
        SceneObject crate = rig.World.CreateObject("Crate");
        // The crate gets a body and stands where the player would, but is given no tag, so the tag
        // alone is what should keep the trap still.
        crate.AddComponent<Vellmire.Engine.Physics.CharacterController>();
        crate.Transform.Position = Inside;

        Assert.Empty(rig.Onsets(rig.Now + 3));
    }
}
