/*
 * Checks how an Animator picks states, blends poses and fires clip events, mostly against the
 * controller that Witch builds. Animated puts a controller on a new object beside a CallRecorder;
 * a test then sets parameters or calls Play, and steps the world before it asserts. Each state of
 * a controller holds its own X, so the object's position tells which state drives it. A state
 * entered by Play is shown at time zero on its first frame, so n frames of 0.1 s put it at (n - 1)
 * * 0.1 s.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;

namespace Vellmire.Engine.Tests.Animation;

public class AnimatorTests
{
    private readonly AnimationFixture fixture = new();

    /// <summary>
    /// Both keys hold the same X, so the pose stays constant while the second key still gives the
    /// clip its length for exit times and normalised time.
    /// </summary>
    private static AnimationClip Pose(string name, float x, ClipWrap wrap = ClipWrap.Loop, float length = 1f) =>
        new AnimationClip(name, wrap).AddPosition("", (0f, new Vector3(x, 0f, 0f)), (length, new Vector3(x, 0f, 0f)));

    /// <summary>The witch's controller: idle, walk on "Walk", attack on the trigger "Hit" from any state, back to idle after it.</summary>
    private static AnimatorController Witch() => new AnimatorController()
        .AddParameter("Walk", AnimatorParameterType.Bool)
        .AddParameter("Hit", AnimatorParameterType.Trigger)
        .AddParameter("Speed", AnimatorParameterType.Float)
        .AddParameter("Step", AnimatorParameterType.Int)
        .AddState("Idle", Pose("idle", 0f))
        .AddState("Walk", Pose("walk", 10f))
        .AddState("Attack", Pose("attack", 20f, ClipWrap.Once, 0.5f).AddEvent(0.25f, "Hit", 7f))
        .AddState("Run", Pose("run", 30f))
        .AddState("Third", Pose("third", 40f))
        .AddTransition(new AnimatorTransition("Idle", "Walk") { Conditions = [new("Walk", AnimatorConditionMode.If)] })
        .AddTransition(new AnimatorTransition("Walk", "Idle") { Conditions = [new("Walk", AnimatorConditionMode.IfNot)], Duration = 0.4f })
        .AddTransition(new AnimatorTransition("Walk", "Run") { Conditions = [new("Speed", AnimatorConditionMode.Greater, 2f)] })
        .AddTransition(new AnimatorTransition("Run", "Walk") { Conditions = [new("Speed", AnimatorConditionMode.Less, 2f)] })
        .AddTransition(new AnimatorTransition("Idle", "Third") { Conditions = [new("Step", AnimatorConditionMode.Equals, 3f)] })
        .AddTransition(new AnimatorTransition("Third", "Idle") { Conditions = [new("Step", AnimatorConditionMode.NotEqual, 3f)] })
        .AddTransition(new AnimatorTransition(null, "Attack") { Conditions = [new("Hit", AnimatorConditionMode.If)] })
        .AddTransition(new AnimatorTransition("Attack", "Idle") { ExitTime = 1f });

    private (Animator Animator, CallRecorder Calls) Animated(AnimatorController controller)
    {
        SceneObject witch = fixture.Create("Witch");
        CallRecorder calls = witch.AddComponent<CallRecorder>();
        Animator animator = witch.AddComponent<Animator>();
        animator.controller = controller;
        return (animator, calls);
    }

    [Fact]
    public void A_bool_moves_between_states_and_the_pose_follows_the_current_state()
    {
        (Animator animator, _) = Animated(Witch());
        fixture.Run(1);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetBool("Walk", true);
        // The transition sets no Duration, so this one frame both takes it and writes Walk's X of
        // 10.
        fixture.Run(1);

        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.Equal(10f, animator.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_transition_with_a_duration_blends_and_then_lands_on_the_target()
    {
        (Animator animator, _) = Animated(Witch());
        // Walk has to be true before the state is entered; otherwise the IfNot transition back to
        // Idle would be met at once.
        animator.SetBool("Walk", true);
        animator.Play("Walk");
        fixture.Run(2);

        animator.SetBool("Walk", false);
        // The first of these frames starts the 0.4 s blend and the next two bring it to 0.2 s,
        // half way, so X is 5, between 10 and 0. Walk stays the current state until the blend is
        // complete.
        fixture.Run(3);
        Assert.True(animator.IsInTransition);
        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.Equal("Idle", animator.NextStateName);
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 0.01f);
        fixture.Run(2);

        Assert.False(animator.IsInTransition);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0f, animator.Transform.LocalPosition.X);
    }

    /// <summary>
    /// The middle row sits exactly on the threshold of 2: Greater is strict, so the animator stays
    /// in Walk.
    /// </summary>
    public static TheoryData<string, float, string> NumberConditions => new()
    {
        { "Speed", 2.5f, "Run" },
        { "Speed", 2f, "Walk" },
        { "Speed", 1.5f, "Walk" },
    };

    [Theory]
    [MemberData(nameof(NumberConditions))]
    public void Greater_and_less_compare_floats_with_the_threshold(string parameter, float value, string expected)
    {
        (Animator animator, _) = Animated(Witch());
        animator.SetBool("Walk", true);
        animator.Play("Walk");
        animator.SetFloat(parameter, value);

        fixture.Run(2);

        Assert.Equal(expected, animator.CurrentStateName);
    }

    [Theory]
    [InlineData(3, "Third")]
    [InlineData(2, "Idle")]
    public void Equals_and_not_equal_compare_ints(int step, string expected)
    {
        (Animator animator, _) = Animated(Witch());
        animator.SetInteger("Step", step);

        // Several frames show that the state also holds: with 3, the NotEqual condition keeps
        // Third from leaving, and with 2, the Equals condition keeps Idle in place.
        fixture.Run(3);

        Assert.Equal(expected, animator.CurrentStateName);
        Assert.Equal(step, animator.GetInteger("Step"));
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_that_takes_it()
    {
        (Animator animator, _) = Animated(Witch());
        fixture.Run(1);
        animator.SetTrigger("Hit");
        Assert.True(animator.GetBool("Hit"));

        fixture.Run(1);
        Assert.Equal("Attack", animator.CurrentStateName);
        Assert.False(animator.GetBool("Hit"));
        // Attack lasts 0.5 s and leaves at exit time 1, so six frames are enough. A trigger still
        // set would send Idle back to Attack.
        fixture.Run(6);

        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void A_reset_trigger_takes_no_transition()
    {
        (Animator animator, _) = Animated(Witch());
        animator.SetTrigger("Hit");
        animator.ResetTrigger("Hit");

        fixture.Run(3);

        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void An_exit_time_below_one_is_met_once_per_pass()
    {
        var controller = new AnimatorController()
            .AddState("Loop", Pose("loop", 0f))
            .AddState("Done", Pose("done", 1f))
            .AddParameter("Go", AnimatorParameterType.Bool)
            .AddTransition(new AnimatorTransition("Loop", "Done") { ExitTime = 0.5f, Conditions = [new("Go", AnimatorConditionMode.If)] });
        (Animator animator, _) = Animated(controller);
        // Eight frames put the 1 s loop at 0.7, past this pass's exit point of 0.5, before the
        // condition is met.
        fixture.Run(8);
        animator.SetBool("Go", true);

        // The loop now stands at 1.3: the exit point passed earlier does not count, although Go
        // has been true since 0.7.
        fixture.Run(6);
        Assert.Equal("Loop", animator.CurrentStateName);
        // Two more frames reach 1.5, the exit point of the second pass.
        fixture.Run(2);

        Assert.Equal("Done", animator.CurrentStateName);
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(2.5f, 1)]
    public void State_events_fire_once_at_their_time(float timeScale, int expected)
    {
        (Animator animator, CallRecorder calls) = Animated(Witch());
        fixture.World.Time.TimeScale = timeScale;
        animator.Play("Attack");

        // At scale 2.5 a frame is 0.25 s of clip time, landing on the event and then on the 0.5 s
        // end; the remaining frames show that the event does not fire again.
        fixture.Run(30);

        Assert.Equal(expected, calls.Calls.Count);
        Assert.Equal("Hit 7", calls.Calls[0]);
    }

    [Fact]
    public void At_time_scale_zero_no_state_advances_or_fires()
    {
        (Animator animator, CallRecorder calls) = Animated(Witch());
        animator.Play("Attack");
        fixture.World.Time.TimeScale = 0f;
        fixture.Run(40);
        animator.SetBool("Walk", true);
        fixture.Run(5);

        Assert.Empty(calls.Calls);
        Assert.Equal("Attack", animator.CurrentStateName);
        Assert.Equal(0f, animator.CurrentNormalizedTime);

        fixture.World.Time.TimeScale = 1f;
        // Attack moves on from zero to at most 0.4 s: past its event at 0.25, short of its exit at
        // 0.5.
        fixture.Run(4);
        Assert.Equal(["Hit 7"], calls.Calls);
    }

    [Fact]
    public void Play_switches_at_once_and_carries_on_in_the_current_state()
    {
        (Animator animator, _) = Animated(Witch());
        // A Speed of 3 keeps Run from leaving through its Less than 2 transition.
        animator.SetFloat("Speed", 3f);
        animator.Play("Run");
        fixture.Run(4);
        // Naming the current state without a time leaves its clock alone, so five frames in all
        // give 0.4; passing 0 below restarts it.
        animator.Play("Run");
        fixture.Run(1);

        Assert.Equal("Run", animator.CurrentStateName);
        Assert.Equal(0.4f, animator.CurrentNormalizedTime, 0.001f);

        animator.Play("Run", 0f);
        fixture.Run(1);
        Assert.Equal(0f, animator.CurrentNormalizedTime);
    }

    [Fact]
    public void Unknown_names_and_wrong_types_are_logged_once_and_change_nothing()
    {
        (Animator animator, _) = Animated(Witch());
        for (int i = 0; i < 3; i++)
        {
            animator.SetBool("Entrar", true);
            animator.SetFloat("Walk", 1f);
            animator.Play("Dance");
        }

        // This read of the unknown name adds no second line either, as the count below shows.
        Assert.False(animator.GetBool("Entrar"));
        Assert.False(animator.GetBool("Walk"));
        Assert.Equal(1, fixture.Count("has no parameter 'Entrar'"));
        Assert.Equal(1, fixture.Count("parameter 'Walk' is a Bool, not a Float"));
        Assert.Equal(1, fixture.Count("has no state 'Dance'"));
        // No frame has run, so Idle is current before any step.
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Parameters_keep_their_values_while_the_animator_is_disabled()
    {
        (Animator animator, _) = Animated(Witch());
        animator.Enabled = false;
        animator.SetBool("Walk", true);
        fixture.Run(3);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.Enabled = true;
        fixture.Run(1);

        Assert.Equal("Walk", animator.CurrentStateName);
    }
}
