/*
 * Checks the Director: how its clock runs, holds, wraps or stops, and how a Timeline's animation,
 * audio, activation and signal tracks act on their targets. Directed puts a timeline on an object
 * named Intro and returns a director that is already playing; a test then steps the world and
 * reads the time, the targets or the calls a CallRecorder kept. The first frame after the start
 * applies time zero, so n frames of 0.1 s give (n - 1) * 0.1 s.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;

namespace Vellmire.Engine.Tests.Animation;

public class DirectorTests
{
    private readonly AnimationFixture fixture = new();

    private Director Directed(Timeline timeline, DirectorWrapMode wrap = DirectorWrapMode.Hold)
    {
        SceneObject intro = fixture.Create("Intro");
        Director director = intro.AddComponent<Director>();
        director.wrapMode = wrap;
        director.timeline = timeline;
        return director;
    }

    [Fact]
    public void The_time_is_a_double_in_seconds_that_holds_at_the_end()
    {
        Director director = Directed(new Timeline { Duration = 2.0 });
        Assert.True(director.IsPlaying);
        fixture.Run(1);
        Assert.Equal(0.0, director.CurrentTime);

        fixture.Run(10);
        Assert.IsType<double>(director.CurrentTime);
        Assert.Equal(1.0, director.CurrentTime, 1e-6);
        // Another 1.5 s would lead to 2.5, but Hold keeps the time at the duration and the
        // director still counts as playing.
        fixture.Run(15);

        Assert.Equal(2.0, director.CurrentTime);
        Assert.True(director.IsPlaying);
    }

    [Fact]
    public void A_looping_director_wraps_and_fires_its_signals_each_round()
    {
        var timeline = new Timeline { Duration = 1.0 }.AddSignal("Radio", 0.55, "Play");
        Director director = Directed(timeline, DirectorWrapMode.Loop);
        CallRecorder radio = fixture.Create("Radio").AddComponent<CallRecorder>();

        // The clock runs 2.5 s, two rounds and a half, and passes 0.55 and 1.55 but not 2.55,
        // hence two calls.
        fixture.Run(1 + 25);

        Assert.Equal(0.5, director.CurrentTime, 1e-6);
        Assert.Equal(["Play", "Play"], radio.Calls);
    }

    [Fact]
    public void Without_wrapping_it_stops_rewinds_and_invokes_its_stopped_hook()
    {
        Director director = Directed(new Timeline { Duration = 0.5 }, DirectorWrapMode.None);
        int stops = 0;
        director.stopped.AddListener(() => stops++);

        // Five steps after the zero frame reach 0.5, where the director rewinds; the later frames
        // show that the hook is not invoked again.
        fixture.Run(1 + 5);
        Assert.Equal(DirectorPlayState.Stopped, director.State);
        Assert.Equal(0.0, director.CurrentTime);
        fixture.Run(5);

        Assert.Equal(1, stops);
    }

    [Fact]
    public void Pause_holds_the_time_and_play_resumes_it()
    {
        Director director = Directed(new Timeline { Duration = 5.0 });
        fixture.Run(4);
        director.Pause();
        fixture.Run(10);
        Assert.Equal(0.3, director.CurrentTime, 1e-6);

        director.Play();
        // Resuming spends no frame on the held time: two frames add 0.2 to 0.3.
        fixture.Run(2);
        Assert.Equal(0.5, director.CurrentTime, 1e-6);
    }

    [Fact]
    public void Time_scale_zero_holds_the_director()
    {
        Director director = Directed(new Timeline { Duration = 5.0 });
        fixture.Run(3);
        fixture.World.Time.TimeScale = 0f;

        fixture.Run(20);

        Assert.Equal(0.2, director.CurrentTime, 1e-6);
    }

    [Fact]
    public void An_activation_track_keeps_its_target_active_inside_its_range_only()
    {
        SceneObject title = fixture.Create("Title");
        // No duration is given, so the timeline takes the end of its only track, 0.85.
        Director director = Directed(new Timeline().AddActivation("Title", 0.45, 0.85));
        fixture.Run(1);
        Assert.False(title.ActiveSelf);

        fixture.Run(5);
        Assert.True(title.ActiveSelf);
        // The time is now held at 0.85, which shows that the end of the range lies outside it.
        fixture.Run(4);

        Assert.False(title.ActiveSelf);
        Assert.Equal(0.85, director.Duration);
    }

    [Fact]
    public void Clips_play_on_their_target_children_and_signals_call_by_name_once()
    {
        SceneObject intro = fixture.Create("Intro");
        SceneObject camera = fixture.Create("Camera", intro);
        CallRecorder cameraCalls = camera.AddComponent<CallRecorder>();
        var dolly = new AnimationClip("dolly")
            .AddPosition("", (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 10f)))
            .AddEvent(0.5f, "Hit", 2f);
        // Event times count from the track's start: Hit falls at 0.5 + 0.5 = 1 s, between the
        // audio track's Play at 0.25 and Stop at 1.25.
        var timeline = new Timeline()
            .AddAnimation("Camera", dolly, start: 0.5)
            .AddAudio("Camera", start: 0.25, end: 1.25);
        Director director = intro.AddComponent<Director>();
        director.timeline = timeline;

        fixture.Run(11);
        Assert.Equal(5f, camera.Transform.LocalPosition.Z, 0.01f);
        fixture.Run(20);

        Assert.Equal(10f, camera.Transform.LocalPosition.Z, 0.01f);
        Assert.Equal(["Play", "Hit 2", "Stop"], cameraCalls.Calls);
        Assert.Empty(fixture.LogLines.Lines);
    }

    [Fact]
    public void Targets_that_do_not_resolve_are_logged_with_the_file_and_path()
    {
        const string json = """
            { "tracks": [ { "type": "signal", "target": "Nowhere/Radio", "signals": [ { "time": 0.1, "method": "Play" } ] } ] }
            """;
        Director director = Directed(Timeline.FromJson(json, "intro.timeline.json", _ => null));

        // These frames pass the signal's time of 0.1, yet the unresolved target is logged once and
        // the director keeps playing.
        fixture.Run(5);

        Assert.Equal(1, fixture.Count("intro.timeline.json: tracks[0].signals[0].target: no object 'Nowhere/Radio' under 'Intro' or in the scene"));
        Assert.True(director.IsPlaying);
    }

    [Fact]
    public void Setting_the_time_jumps_without_firing_what_lies_between()
    {
        CallRecorder radio = fixture.Create("Radio").AddComponent<CallRecorder>();
        Director director = Directed(new Timeline { Duration = 3.0 }.AddSignal("Radio", 1.0, "Play").AddSignal("Radio", 2.05, "Stop"));
        fixture.Run(1);

        // The jump skips the signal at 1, and playing on from 2 passes the one at 2.05.
        director.CurrentTime = 2.0;
        fixture.Run(3);

        Assert.Equal(["Stop"], radio.Calls);
    }

    [Fact]
    public void Evaluate_applies_the_timeline_where_its_time_was_set_without_playing_it()
    {
        SceneObject intro = fixture.Create("Intro");
        // Intro is inactive while it is set up, so playOnAwake is already false when SetActive
        // wakes the director.
        intro.SetActive(false);
        SceneObject door = fixture.Create("Door", intro);
        CallRecorder calls = door.AddComponent<CallRecorder>();
        var swing = new AnimationClip("swing").AddRotation("", (0f, Vector3.Zero), (2f, new Vector3(0f, 90f, 0f)));
        Director director = intro.AddComponent<Director>();
        director.playOnAwake = false;
        director.timeline = new Timeline().AddAnimation("Door", swing, start: 1.0).AddSignal("Door", 1.5, "Play");
        intro.SetActive(true);

        director.CurrentTime = 2.0;
        // At 2 s the swing is 1 s into its 2 s turn, so the door stands at 45 degrees; the signal
        // at 1.5 lies behind the set time and is not called.
        director.Evaluate();
        fixture.Run(3);

        Assert.Equal(45f, door.Transform.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(DirectorPlayState.Stopped, director.State);
        Assert.Empty(calls.Calls);
    }
}
