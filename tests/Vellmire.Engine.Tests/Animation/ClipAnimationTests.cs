/*
 * Checks ClipAnimation: which clips play, how their times, weights and poses advance, and when
 * their events call methods. Animated builds a door with a CallRecorder and the given clips; a
 * test then plays one by name, steps the world and reads the transform, the clip's state through
 * the indexer, or the recorded calls. Later tests build their own hierarchies to follow tracks
 * that reach child objects and component members by path and name. A clip started by Play is shown
 * at time zero on its first frame, so n frames of 0.1 s put it at (n - 1) * 0.1 s.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;

namespace Vellmire.Engine.Tests.Animation;

public class ClipAnimationTests
{
    private readonly AnimationFixture fixture = new();

    private (ClipAnimation Animation, CallRecorder Calls) Animated(params AnimationClip[] clips)
    {
        SceneObject door = fixture.Create("Door");
        CallRecorder calls = door.AddComponent<CallRecorder>();
        ClipAnimation animation = door.AddComponent<ClipAnimation>();
        foreach (AnimationClip clip in clips)
        {
            animation.AddClip(clip);
        }
        return (animation, calls);
    }

    /// <summary>
    /// The turn is linear, so Y in degrees is 90 times the clip's time in seconds.
    /// </summary>
    private static AnimationClip Swing(string name = "open", ClipWrap wrap = ClipWrap.Once) =>
        new AnimationClip(name, wrap).AddRotation("", (0f, Vector3.Zero), (1f, new Vector3(0f, 90f, 0f)));

    /// <summary>
    /// X stays the same while the clip plays, which makes it a direct measure of the clip's share
    /// in a blend.
    /// </summary>
    private static AnimationClip Hold(string name, float x, ClipWrap wrap = ClipWrap.Loop) =>
        new AnimationClip(name, wrap).AddPosition("", (0f, new Vector3(x, 0f, 0f)), (1f, new Vector3(x, 0f, 0f)));

    [Fact]
    public void A_once_clip_plays_for_its_length_then_stops_on_its_last_pose()
    {
        (ClipAnimation animation, _) = Animated(Swing());
        Assert.Equal(1f, animation.ClipLength("open"));
        Assert.False(animation.IsPlaying);

        Assert.True(animation.Play("open"));
        Assert.True(animation.IsPlaying);
        fixture.Run(6);
        Assert.Equal(45f, animation.Transform.LocalEulerAngles.Y, 0.01f);
        // Ten frames reach 0.9 s, and the eleventh reaches the end at 1 s: the clip stops and its
        // time goes back to 0, but the pose keeps the last key.
        fixture.Run(4);
        Assert.True(animation.IsPlayingClip("open"));
        fixture.Run(1);

        Assert.False(animation.IsPlaying);
        Assert.Equal(90f, animation.Transform.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(0f, animation["open"]!.Time);
    }

    [Fact]
    public void Playing_a_clip_that_is_already_playing_carries_on_and_stops_the_others()
    {
        (ClipAnimation animation, _) = Animated(Swing(), Hold("idle", 3f));
        animation.Play("idle");
        fixture.Run(2);
        animation.Play("open");
        fixture.Run(4);
        // Four frames before this call and one after it give 0.4 s; a restart would leave the time
        // at 0.
        animation.Play("open");
        fixture.Run(1);

        Assert.False(animation.IsPlayingClip("idle"));
        Assert.Equal(0.4f, animation["open"]!.Time, 0.001f);
    }

    [Fact]
    public void An_unknown_clip_name_is_refused_and_warned_about_once()
    {
        (ClipAnimation animation, _) = Animated(Swing());

        // All three calls fail on the same unknown name, each with its own result, yet share the
        // one warning counted below.
        Assert.False(animation.Play("close"));
        Assert.False(animation.CrossFade("close", 0.2f));
        Assert.Equal(0f, animation.ClipLength("close"));

        Assert.Equal(1, fixture.Count("no clip named 'close'"));
        Assert.False(animation.IsPlaying);
    }

    [Fact]
    public void The_default_clip_plays_automatically_when_the_object_first_becomes_active()
    {
        SceneObject lid = fixture.Create("Lid");
        // Deactivating the lid first lets the clip be set before the object wakes; activation then
        // starts it without a frame being stepped.
        lid.SetActive(false);
        ClipAnimation animation = lid.AddComponent<ClipAnimation>();
        animation.clip = Swing("lift");
        Assert.False(animation.IsPlaying);

        lid.SetActive(true);

        Assert.True(animation.IsPlayingClip("lift"));
    }

    /// <summary>
    /// Each row gives the time scales, with four frames at each, and the frame length in seconds:
    /// from plain 0.1 s steps to 0.35 s frames and a clock that changes speed in mid clip.
    /// </summary>
    public static TheoryData<float[], float> Clocks => new()
    {
        { [1f], 0.1f },
        { [1f], 0.35f },
        { [3f], 0.1f },
        { [1f, 4f, 0.5f, 2f], 0.1f },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void Events_fire_once_each_however_the_clock_runs(float[] timeScales, float frame)
    {
        // The last event sits on the clip's end, so it must fire on the same frame that stops the
        // clip. With 0.35 s frames the times run 0, 0.35, 0.7, 1.05, and each step passes one
        // event.
        AnimationClip clip = Swing().AddEvent(0.25f, "Hit", 1f).AddEvent(0.5f, "Hit", 2f).AddEvent(1f, "Hit", 3f);
        (ClipAnimation animation, CallRecorder calls) = Animated(clip);
        animation.Play("open");

        foreach (float scale in timeScales)
        {
            fixture.World.Time.TimeScale = scale;
            fixture.Run(4, frame);
        }
        fixture.World.Time.TimeScale = 1f;
        fixture.Run(20, frame);

        Assert.Equal(["Hit 1", "Hit 2", "Hit 3"], calls.Calls);
    }

    [Fact]
    public void An_event_fires_on_the_first_frame_that_reaches_its_time()
    {
        (ClipAnimation animation, CallRecorder calls) = Animated(Swing().AddEvent(0.25f, "Hit", 1f));
        animation.Play("open");

        // Three frames reach 0.2 s, short of the event at 0.25; the fourth reaches 0.3.
        fixture.Run(3);
        Assert.Empty(calls.Calls);
        fixture.Run(1);
        Assert.Equal(["Hit 1"], calls.Calls);
    }

    [Fact]
    public void At_time_scale_zero_nothing_advances_and_no_event_fires()
    {
        (ClipAnimation animation, CallRecorder calls) = Animated(Swing().AddEvent(0.25f, "Step"));
        animation.Play("open");
        fixture.Run(1);
        fixture.World.Time.TimeScale = 0f;

        fixture.Run(50);
        Assert.Empty(calls.Calls);
        Assert.Equal(0f, animation["open"]!.Time);
        Assert.True(animation.IsPlaying);

        fixture.World.Time.TimeScale = 1f;
        fixture.Run(20);
        Assert.Equal(["Step"], calls.Calls);
    }

    /// <summary>
    /// With 20 frames of 0.1 s the clock reaches 1.9 and passes 0.25, 0.75, 1.25 and 1.75, four
    /// events. With 3 frames of 1.3 s it goes 0, 1.3, 2.6: the second frame fires three events and
    /// the third two.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 20, 4)]
    [InlineData(1.3f, 3, 5)]
    public void A_looping_clip_fires_its_events_once_per_pass_even_when_a_frame_spans_passes(float frame, int frames, int expected)
    {
        // The clip has no keys to take a length from, so Length is set by hand.
        AnimationClip loop = new AnimationClip("walk", ClipWrap.Loop) { Length = 0.5f }.AddEvent(0.25f, "Step");
        (ClipAnimation animation, CallRecorder calls) = Animated(loop);
        animation.Play("walk");

        fixture.Run(frames, frame);

        Assert.Equal(expected, calls.Calls.Count);
        Assert.True(animation.IsPlaying);
    }

    [Fact]
    public void The_components_wrap_mode_makes_a_once_clip_loop()
    {
        (ClipAnimation animation, _) = Animated(Swing());
        animation.wrapMode = ClipWrap.Loop;
        animation.Play("open");

        // Sixteen frames make 1.5 s, which is 0.5 s into the second pass and so 45 degrees.
        fixture.Run(16);

        Assert.True(animation.IsPlaying);
        Assert.Equal(45f, animation.Transform.LocalEulerAngles.Y, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cross_fade_blends_then_ends_on_the_new_clip_alone(bool askedEveryFrame)
    {
        (ClipAnimation animation, _) = Animated(Hold("idle", 0f), Hold("walk", 10f));
        animation.Play("idle");
        fixture.Run(2);

        animation.CrossFade("walk", 0.4f);
        // Two frames are half of the 0.4 s fade, so X is half way between 0 and 10.
        fixture.Run(2);
        Assert.Equal(5f, animation.Transform.LocalPosition.X, 0.01f);
        for (int i = 0; i < 3; i++)
        {
            if (askedEveryFrame)
            {
                // Asking again for the clip that is fading in must not restart the fade; otherwise
                // it would not reach full weight here.
                animation.CrossFade("walk", 0.4f);
            }
            fixture.Run(1);
        }

        Assert.False(animation.IsPlayingClip("idle"));
        Assert.True(animation.IsPlayingClip("walk"));
        Assert.Equal(1f, animation["walk"]!.Weight);
        Assert.Equal(10f, animation.Transform.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void A_cross_fade_with_nothing_playing_starts_the_clip_at_once()
    {
        (ClipAnimation animation, _) = Animated(Hold("walk", 10f));

        // There is nothing to fade from, so the clip has its full pose on the first frame instead
        // of growing in over 0.4 s.
        animation.CrossFade("walk", 0.4f);
        fixture.Run(1);

        Assert.Equal(10f, animation.Transform.LocalPosition.X);
    }

    [Fact]
    public void Stop_ends_every_clip_and_leaves_the_pose()
    {
        (ClipAnimation animation, _) = Animated(Swing());
        animation.Play("open");
        fixture.Run(6);

        animation.Stop();
        fixture.Run(3);

        Assert.False(animation.IsPlaying);
        Assert.Equal(45f, animation.Transform.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Child_tracks_move_children_and_switch_their_active_flag()
    {
        SceneObject cabinet = fixture.Create("Cabinet");
        SceneObject drawer = fixture.Create("Drawer", cabinet);
        SceneObject handle = fixture.Create("Handle", drawer);
        // Paths name children from the object that holds the component, with a slash for each
        // deeper level.
        var clip = new AnimationClip("pull")
            .AddPosition("Drawer", (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 0.5f)))
            .AddScale("Drawer/Handle", (0f, Vector3.One), (1f, new Vector3(2f)))
            .AddActive("Drawer/Handle", (0f, true), (0.55f, false));
        ClipAnimation animation = cabinet.AddComponent<ClipAnimation>();
        animation.AddClip(clip);
        animation.Play("pull");

        // At 0.5 s position and scale are half way, while the active flag, which steps rather than
        // blends, waits for its key at 0.55 and changes on the next frame.
        fixture.Run(6);
        Assert.Equal(0.25f, drawer.Transform.LocalPosition.Z, 0.001f);
        Assert.Equal(1.5f, handle.Transform.LocalScale.X, 0.001f);
        Assert.True(handle.ActiveSelf);
        fixture.Run(1);

        Assert.False(handle.ActiveSelf);
    }

    [Fact]
    public void Member_tracks_reach_fields_properties_and_nested_colours_by_name()
    {
        SceneObject lampObject = fixture.Create("Lamp");
        SceneObject bulb = fixture.Create("Bulb", lampObject);
        Lamp lamp = bulb.AddComponent<Lamp>();
        // Members are found by field or property name, with a dot to reach inside a nested value;
        // the component may be named with or without its namespace.
        var clip = new AnimationClip("dim")
            .AddMember("Bulb", "Lamp", "intensity", (0f, 1f), (1f, 0f))
            .AddMember("Bulb", "Lamp", "color", (0f, new Vector4(1f, 0f, 0f, 1f)), (1f, new Vector4(0f, 0f, 1f, 0f)))
            .AddMember("Bulb", "Lamp", "shade.color", (0f, new Vector4(0f)), (1f, new Vector4(1f)))
            .AddMember("Bulb", "Vellmire.Engine.Tests.Animation.Lamp", "shade.glow", (0f, new Vector4(0f)), (1f, new Vector4(1f)))
            .AddMember("Bulb", "Lamp", "level", (0f, 0f), (1f, 10f))
            .AddMember("Bulb", "Lamp", "lit", (0f, true), (0.45f, false))
            .AddMember("Bulb", "Lamp", "Brightness", (0f, 0f), (1f, 4f));
        ClipAnimation animation = lampObject.AddComponent<ClipAnimation>();
        animation.AddClip(clip);
        animation.Play("dim");

        fixture.Run(6);

        Assert.Equal(0.5f, lamp.intensity, 0.001f);
        Assert.Equal(new Tint { r = 0.5f, g = 0f, b = 0.5f, a = 0.5f }, lamp.color);
        Assert.Equal(0.5f, lamp.shade.color.g, 0.001f);
        // Half of 255 is 127.5, written to the byte as 128.
        Assert.Equal((byte)128, lamp.shade.glow.R);
        Assert.Equal(5, lamp.level);
        Assert.False(lamp.lit);
        Assert.Equal(2f, lamp.Brightness, 0.001f);
        Assert.Empty(fixture.LogLines.Lines);
    }

    [Fact]
    public void Number_and_bool_member_tracks_are_written_without_allocating()
    {
        SceneObject lampObject = fixture.Create("Lamp");
        Lamp lamp = lampObject.AddComponent<Lamp>();
        var clip = new AnimationClip("glow", ClipWrap.Loop)
            .AddMember("", "Lamp", "intensity", (0f, 1f), (1f, 0f))
            .AddMember("", "Lamp", "Brightness", (0f, 0f), (1f, 4f))
            .AddMember("", "Lamp", "level", (0f, 0f), (1f, 10f))
            .AddMember("", "Lamp", "lit", (0f, true), (0.5f, false));
        ClipAnimation animation = lampObject.AddComponent<ClipAnimation>();
        animation.AddClip(clip);
        animation.Play("glow");
        // These frames keep one-time setup out of the measurement. The four measured ones go from
        // 4.3 to 4.6 s, so they also cross the lit key at 0.5 of the pass and end with an
        // intensity of 1 - 0.6 = 0.4.
        fixture.Run(43);

        long before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Run(4);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0.4f, lamp.intensity, 0.001f);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Members_that_do_not_resolve_are_logged_once_with_the_file_and_path_and_skipped()
    {
        // Five of the six tracks are wrong, each in its own way: a misspelt member, one that
        // cannot be written, too few numbers for a colour, a missing component and a missing
        // child. The trailing commas are accepted.
        const string json = """
            {
              "tracks": [
                { "path": "Bulb", "component": "Lamp", "member": "intensty", "keys": [ { "time": 0, "value": 1 } ] },
                { "path": "Bulb", "component": "Lamp", "member": "Reading", "keys": [ { "time": 0, "value": 1 } ] },
                { "path": "Bulb", "component": "Lamp", "member": "color", "keys": [ { "time": 0, "value": 1 } ] },
                { "path": "Bulb", "component": "Light", "member": "intensity", "keys": [ { "time": 0, "value": 1 } ] },
                { "path": "Shade", "property": "position", "keys": [ { "time": 0, "value": [0, 1, 0] } ] },
                { "path": "Bulb", "component": "Lamp", "member": "intensity", "keys": [ { "time": 0, "value": 1 }, { "time": 1, "value": 0 } ] },
              ],
              "events": [ { "time": 0.5, "method": "Flicker" } ],
            }
            """;
        SceneObject lampObject = fixture.Create("Lamp");
        Lamp lamp = fixture.Create("Bulb", lampObject).AddComponent<Lamp>();
        ClipAnimation animation = lampObject.AddComponent<ClipAnimation>();
        animation.AddClip(AnimationClip.FromJson(json, "lamp.clip.json"), "dim");

        animation.Play("dim");
        // Neither run passes 0.2 s, so the unknown event method at 0.5 is reported without its
        // event being reached.
        fixture.Run(3);
        animation.Stop();
        animation.Play("dim");
        fixture.Run(3);

        string[] errors = [.. fixture.LogLines.Lines.Select(l => l.Line)];
        // Five tracks and one event make six lines, and the second Play adds none.
        Assert.Equal(6, errors.Length);
        Assert.Contains(errors, e => e.Contains("lamp.clip.json: tracks[0].member: Lamp has no public field or property 'intensty'"));
        Assert.Contains(errors, e => e.Contains("lamp.clip.json: tracks[1].member: Lamp.Reading cannot be written"));
        Assert.Contains(errors, e => e.Contains("lamp.clip.json: tracks[2].keys: Lamp.color is a Tint; expected 3 or 4 numbers per key, found 1"));
        Assert.Contains(errors, e => e.Contains("lamp.clip.json: tracks[3].component: 'Lamp/Bulb' has no Light component"));
        Assert.Contains(errors, e => e.Contains("lamp.clip.json: tracks[4].path: no object 'Shade' under 'Lamp'"));
        Assert.Contains(errors, e => e.Contains("lamp.clip.json: events[0].method: no component on 'Lamp' has a method Flicker"));
        // The valid track still plays, and from the start after Stop: at 0.2 s intensity is 0.8.
        Assert.Equal(0.8f, lamp.intensity, 0.001f);
    }
}
