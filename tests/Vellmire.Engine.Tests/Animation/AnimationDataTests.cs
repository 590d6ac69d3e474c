/*
 * Tests the JSON readers of animation clips, animator controllers and timelines, and the
 * registration of a content folder as named assets. Valid files are checked value by value. Broken
 * ones sit in tables of JSON text and expected message, which the theories look up in the Problems
 * of the thrown exception. Controllers and timelines resolve clip names through FindClip, which
 * knows a single clip, so another name stands for a missing asset. The folder tests write to a
 * temporary folder and delete it in a finally block, while the last test reads the repository's
 * own content.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Assets;

namespace Vellmire.Engine.Tests.Animation;

public class AnimationDataTests
{
    /// <summary>
    /// One shared instance, so the controller test can check by reference that a state holds the
    /// very clip the lookup returned.
    /// </summary>
    private static readonly AnimationClip Walk = new("walk", ClipWrap.Loop) { Length = 1f };

    /// <summary>
    /// Null is the answer for an unknown name, and the readers must turn it into a problem, as the
    /// rows with "anim/run" and "anim/dolly" expect.
    /// </summary>
    private static AnimationClip? FindClip(string name) => name == "anim/walk" ? Walk : null;

    [Fact]
    public void A_clip_file_with_comments_and_trailing_commas_reads_whole()
    {
        // The text mixes what strict JSON forbids, a comment line and trailing commas, with one
        // track of each kind: a transform property, a component member and the active flag. The
        // events are out of time order on purpose for the checks below.
        const string json = """
            // the witch's footsteps
            {
              "name": "walk",
              "wrap": "loop",
              "length": 1.2,
              "tracks": [
                { "path": "Body/Legs", "property": "rotation", "keys": [ { "time": 0, "value": [0, 0, 0] }, { "time": 0.6, "value": [10, 0, 0] }, ] },
                { "path": "Lantern", "component": "Light", "member": "intensity", "keys": [ { "time": 0, "value": 2 } ] },
                { "property": "active", "keys": [ { "time": 0, "value": true } ] },
              ],
              "events": [ { "time": 0.9, "method": "Pisadas" }, { "time": 0.3, "method": "Pisadas", "argument": 2 } ],
            }
            """;

        AnimationClip clip = AnimationClip.FromJson(json, "walk.clip.json");

        Assert.Equal("walk", clip.ClipName);
        Assert.Equal(ClipWrap.Loop, clip.Wrap);
        Assert.Equal(1.2f, clip.Length);
        Assert.Equal(3, clip.Tracks.Count);
        // The width is the count of numbers in one key, here the x, y and z degrees of a rotation.
        Assert.Equal(("Body/Legs", ClipProperty.Rotation, 3), (clip.Tracks[0].Path, clip.Tracks[0].Property, clip.Tracks[0].Width));
        Assert.Equal(("Light", "intensity"), (clip.Tracks[1].ComponentType, clip.Tracks[1].Member));
        // True and false have no value between them, so an active track is stepped, not blended.
        Assert.True(clip.Tracks[2].Stepped);
        // The file lists 0.9 before 0.3, so this order proves that the reader sorts events by
        // time. Index 0 in the next check is therefore the event at 0.3, the one with argument 2.
        Assert.Equal([0.3f, 0.9f], clip.Events.Select(e => e.Time));
        Assert.Equal(2f, clip.Events[0].Argument);
        // Sample writes into the caller's span, which has to hold the track's width of 3. Time 0.3
        // is halfway between the keys at 0 and 0.6, so x is halfway from 0 to 10 degrees, which is
        // 5.
        Span<float> sample = stackalloc float[3];
        clip.Tracks[0].Sample(0.3f, sample);
        Assert.Equal(new Vector3(5f, 0f, 0f), new Vector3(sample[0], sample[1], sample[2]));
    }

    /// <summary>
    /// Each row pairs a file's text with the start of the problem it must give: file name, path
    /// inside the JSON with indexes from zero, then the expectation. Syntax errors have no such
    /// path and give line and column instead; in the first row column 15 is the closing brace that
    /// comes where a track or ']' should. Key times may not fall, so 0.5 after 1 is refused with 1
    /// as the bound. The value 1e39 is valid JSON but exceeds the float range of about 3.4e38, so
    /// it counts as not finite.
    /// </summary>
    public static TheoryData<string, string> BrokenClips => new()
    {
        { """{ "tracks": [ }""", "door.clip.json: line 1, column 15: not valid JSON" },
        { """{ "lenght": 1 }""", "door.clip.json: lenght: unknown property; expected one of name, length, wrap, tracks, events" },
        { """{ "wrap": "pingpong" }""", "door.clip.json: wrap: expected one of once, loop, found \"pingpong\"" },
        { """{ "tracks": [ { "property": "rotation", "keys": [ { "time": 0, "value": [0, 90] } ] } ] }""",
            "door.clip.json: tracks[0].keys[0].value: expected 3 numbers (x, y, z degrees), found an array of 2" },
        { """{ "tracks": [ { "property": "position", "keys": [ { "time": 1, "value": [0, 0, 0] }, { "time": 0.5, "value": [0, 0, 1] } ] } ] }""",
            "door.clip.json: tracks[0].keys[1].time: expected at least 1, the time of the key before" },
        { """{ "tracks": [ { "property": "active", "keys": [ { "time": 0, "value": 1 } ] } ] }""",
            "door.clip.json: tracks[0].keys[0].value: expected true or false, found 1" },
        { """{ "tracks": [ { "property": "spin", "keys": [ { "time": 0, "value": 1 } ] } ] }""",
            "door.clip.json: tracks[0].property: expected one of position, rotation, scale, active, found \"spin\"" },
        { """{ "tracks": [ { "property": "scale", "component": "Light", "keys": [] } ] }""",
            "door.clip.json: tracks[0]: expected either \"property\" or \"component\" with \"member\", not both" },
        { """{ "tracks": [ { "component": "Light", "keys": [ { "time": 0, "value": 1 } ] } ] }""",
            "door.clip.json: tracks[0].member: required, but missing" },
        { """{ "tracks": [ { "component": "Light", "member": "color", "keys": [ { "time": 0, "value": [1, 0, 0, 1] }, { "time": 1, "value": 0.5 } ] } ] }""",
            "door.clip.json: tracks[0].keys[1].value: expected 4 numbers, like the first key, found 0.5" },
        { """{ "tracks": [ { "component": "Light", "member": "intensity", "keys": [ { "time": -1, "value": 1 } ] } ] }""",
            "door.clip.json: tracks[0].keys[0].time: expected a number of at least 0, found -1" },
        { """{ "tracks": [ { "path": "Leaf//Knob", "property": "scale", "keys": [ { "time": 0, "value": [1, 1, 1] } ] } ] }""",
            "door.clip.json: tracks[0].path: expected child names separated by '/', found \"Leaf//Knob\"" },
        { """{ "tracks": [ { "component": "Light", "member": "intensity", "keys": [ { "time": 0, "value": 1e39 } ] } ] }""",
            "door.clip.json: tracks[0].keys[0].value: expected a finite number, found 1e39" },
        { """{ "tracks": [ { "property": "scale", "keys": [] } ] }""", "door.clip.json: tracks[0].keys: expected at least one key" },
        { """{ "events": [ { "time": 0.5 } ] }""", "door.clip.json: events[0].method: required, but missing" },
        { """{ "events": [ { "time": 0.5, "method": "Open Door" } ] }""", "door.clip.json: events[0].method: expected a method name, found \"Open Door\"" },
        { """{ "events": [ { "time": 0.5, "method": "Hit", "argument": [1] } ] }""",
            "door.clip.json: events[0].argument: expected a number, a string or true/false, found an array of 1" },
        { """{ "length": 1, "events": [ { "time": 2, "method": "Hit" } ] }""", "door.clip.json: length: expected at least 2, the time of the last key or event" },
        { """{ "wrap": "loop" }""", "door.clip.json: wrap: a looping clip needs a length above 0" },
    };

    /// <summary>
    /// Runs once for each row of the table, so a new rule of the clip reader needs only a new row.
    /// The same file name is passed each time because the expected texts begin with it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenClips))]
    public void A_broken_clip_file_names_the_file_the_path_and_what_was_expected(string json, string expected)
    {
        var error = Assert.Throws<AnimationDataException>(() => AnimationClip.FromJson(json, "door.clip.json"));

        // One matching entry is enough, so a row still passes when its file has further problems
        // or when the message goes on after the expected text. The wording up to that point is
        // compared exactly, so rewording a reader's message means changing its row too.
        Assert.Contains(error.Problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// The reader has to collect problems and throw at the end; stopping at the first would leave
    /// an author to find them one run at a time.
    /// </summary>
    [Fact]
    public void Every_problem_of_a_file_is_reported_at_once()
    {
        // Holds three independent faults: an unknown wrap, a track without keys and an event
        // without a time.
        const string json = """{ "wrap": "back", "tracks": [ { "property": "position" } ], "events": [ { "method": "Hit" } ] }""";

        var error = Assert.Throws<AnimationDataException>(() => AnimationClip.FromJson(json, "door.clip.json"));

        // The exact count also fails if one fault sets off a second, follow-on problem, for
        // example a complaint about the length caused by the bad wrap.
        Assert.Equal(3, error.Problems.Count);
        Assert.Contains("tracks[0].keys: required, but missing", error.Message);
    }

    [Fact]
    public void A_controller_file_reads_parameters_states_and_transitions()
    {
        // The three transitions cover the ways to leave a state: on a condition from a named
        // state, on a condition from any state, and by exit time alone.
        const string json = """
            {
              "parameters": [ { "name": "Walk", "type": "bool" }, { "name": "paso", "type": "int", "default": 2 }, { "name": "open", "type": "trigger" } ],
              "defaultState": "Idle",
              "states": [ { "name": "Walk", "clip": "anim/walk", "speed": 1.5 }, { "name": "Idle" } ],
              "transitions": [
                { "from": "Idle", "to": "Walk", "conditions": [ { "parameter": "Walk", "mode": "if" } ], "duration": 0.25 },
                { "anyState": true, "to": "Idle", "conditions": [ { "parameter": "paso", "mode": "notEqual", "threshold": 2 } ] },
                { "from": "Walk", "to": "Idle", "exitTime": 0.9 },
              ],
            }
            """;

        AnimatorController controller = AnimatorController.FromJson(json, "witch.controller.json", FindClip);

        // Idle is second in the list, so the default comes from "defaultState" and not from the
        // order of the states.
        Assert.Equal("Idle", controller.DefaultState);
        // The clip name is resolved while the file is read, and the state keeps the found object
        // itself.
        Assert.Same(Walk, controller.FindState("Walk")!.Clip);
        Assert.Equal(1.5f, controller.FindState("Walk")!.Speed);
        Assert.Equal(2f, controller.FindParameter("paso")!.DefaultValue);
        // A null From is how a transition with "anyState" is told from one that starts in a named
        // state.
        Assert.Null(controller.Transitions[1].From);
        // This transition has no conditions, which is allowed because it has an exit time; the
        // table below refuses one that has neither.
        Assert.Equal(0.9f, controller.Transitions[2].ExitTime);
    }

    /// <summary>
    /// Names must resolve within the file itself: states for "from", "to" and "defaultState",
    /// parameters for conditions. The message lists the names that would do, or says "none
    /// defined". A duplicate state is reported on the later one, hence states[1]. The mode must
    /// suit the parameter's type, so "greater" is refused for a bool, and "equals" on an int needs
    /// a threshold.
    /// </summary>
    public static TheoryData<string, string> BrokenControllers => new()
    {
        { """{ "states": [] }""", "witch.controller.json: states: expected at least one state" },
        { """{ "states": [ { "name": "Idle", "clip": "anim/run" } ] }""",
            "witch.controller.json: states[0].clip: expected the name of an animation clip asset, found \"anim/run\"" },
        { """{ "states": [ { "name": "Idle" }, { "name": "Idle" } ] }""", "witch.controller.json: states[1].name: state 'Idle' is already defined" },
        { """{ "parameters": [ { "name": "Walk", "type": "text" } ], "states": [ { "name": "Idle" } ] }""",
            "witch.controller.json: parameters[0].type: expected one of bool, int, float, trigger, found \"text\"" },
        { """{ "parameters": [ { "name": "paso", "type": "int", "default": 1.5 } ], "states": [ { "name": "Idle" } ] }""",
            "witch.controller.json: parameters[0].default: expected a whole number for an int, found 1.5" },
        { """{ "states": [ { "name": "Idle" } ], "defaultState": "Run" }""", "witch.controller.json: defaultState: expected one of the states (Idle), found \"Run\"" },
        { """{ "states": [ { "name": "Idle" } ], "transitions": [ { "from": "Idle", "to": "Run", "exitTime": 1 } ] }""",
            "witch.controller.json: transitions[0].to: expected one of the states (Idle), found \"Run\"" },
        { """{ "states": [ { "name": "Idle" } ], "transitions": [ { "to": "Idle", "exitTime": 1 } ] }""",
            "witch.controller.json: transitions[0]: expected either \"from\" (a state name) or \"anyState\": true" },
        { """{ "states": [ { "name": "Idle" } ], "transitions": [ { "from": "Idle", "to": "Idle" } ] }""",
            "witch.controller.json: transitions[0]: expected \"conditions\" or an \"exitTime\"" },
        { """{ "states": [ { "name": "Idle" } ], "transitions": [ { "from": "Idle", "to": "Idle", "conditions": [ { "parameter": "Attack", "mode": "if" } ] } ] }""",
            "witch.controller.json: transitions[0].conditions[0].parameter: expected one of the parameters (none defined), found \"Attack\"" },
        { """{ "parameters": [ { "name": "Walk", "type": "bool" } ], "states": [ { "name": "Idle" } ], "transitions": [ { "from": "Idle", "to": "Idle", "conditions": [ { "parameter": "Walk", "mode": "greater", "threshold": 1 } ] } ] }""",
            "witch.controller.json: transitions[0].conditions[0].mode: 'Walk' is a Bool; \"Greater\" expects an int or a float" },
        { """{ "parameters": [ { "name": "paso", "type": "int" } ], "states": [ { "name": "Idle" } ], "transitions": [ { "from": "Idle", "to": "Idle", "conditions": [ { "parameter": "paso", "mode": "equals" } ] } ] }""",
            "witch.controller.json: transitions[0].conditions[0].threshold: required, but missing" },
    };

    [Theory]
    [MemberData(nameof(BrokenControllers))]
    public void A_broken_controller_file_names_the_file_the_path_and_what_was_expected(string json, string expected)
    {
        // FindClip knows "anim/walk" alone, so the row with "anim/run" fails on the lookup and not
        // on its syntax.
        var error = Assert.Throws<AnimationDataException>(() => AnimatorController.FromJson(json, "witch.controller.json", FindClip));

        Assert.Contains(error.Problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// The properties a track may have depend on its type: "ranges" is read for an activation track
    /// but unknown for a signal track. A range may not end before it starts, so start 2 with end 1
    /// is refused. A given duration has to cover the last item: the audio clip starts at 2 and has
    /// no length, so its end counts as 2 and a duration of 1 is too short.
    /// </summary>
    public static TheoryData<string, string> BrokenTimelines => new()
    {
        { """{ "tracks": [ { "type": "video", "target": "Screen" } ] }""",
            "intro.timeline.json: tracks[0].type: expected one of animation, activation, signal, audio, found \"video\"" },
        { """{ "tracks": [ { "type": "activation", "target": "Title", "ranges": [ { "start": 2, "end": 1 } ] } ] }""",
            "intro.timeline.json: tracks[0].ranges[0].end: expected at least 2, the start" },
        { """{ "tracks": [ { "type": "animation", "target": "Camera", "clips": [ { "clip": "anim/dolly", "start": 0 } ] } ] }""",
            "intro.timeline.json: tracks[0].clips[0].clip: expected the name of an animation clip asset, found \"anim/dolly\"" },
        { """{ "tracks": [ { "type": "signal", "signals": [] } ] }""", "intro.timeline.json: tracks[0].target: required, but missing" },
        { """{ "tracks": [ { "type": "signal", "target": "Radio", "ranges": [] } ] }""",
            "intro.timeline.json: tracks[0].ranges: unknown property; expected one of type, target, signals" },
        { """{ "duration": 1, "tracks": [ { "type": "audio", "target": "Radio", "clips": [ { "start": 2 } ] } ] }""",
            "intro.timeline.json: duration: expected at least 2, the end of the last track item" },
    };

    /// <summary>
    /// The third reader is held to the same form of message as clips and controllers.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenTimelines))]
    public void A_broken_timeline_file_names_the_file_the_path_and_what_was_expected(string json, string expected)
    {
        var error = Assert.Throws<AnimationDataException>(() => Timeline.FromJson(json, "intro.timeline.json", FindClip));

        Assert.Contains(error.Problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// Goes the whole way from files on disk to assets fetched by name from a world, including the
    /// references of a controller and a timeline to a clip.
    /// </summary>
    [Fact]
    public void A_content_folder_registers_clips_controllers_and_timelines_as_named_assets()
    {
        // The system makes a new folder with a unique name, so tests running at the same time
        // don't meet in it.
        string folder = Directory.CreateTempSubdirectory("vellmire-anim").FullName;
        try
        {
            // The subfolder becomes part of the asset name: witch/walk.clip.json is registered as
            // "anim/witch/walk", with the kind in front and the double extension gone.
            Directory.CreateDirectory(Path.Combine(folder, "witch"));
            File.WriteAllText(Path.Combine(folder, "witch", "walk.clip.json"), """{ "wrap": "loop", "length": 1 }""");
            File.WriteAllText(Path.Combine(folder, "witch.controller.json"), """{ "states": [ { "name": "Walk", "clip": "anim/witch/walk" } ] }""");
            File.WriteAllText(Path.Combine(folder, "intro.timeline.json"), """{ "tracks": [ { "type": "animation", "target": "Witch", "clips": [ { "clip": "anim/witch/walk", "start": 1 } ] } ] }""");
            var catalog = new AssetCatalog();

            AnimationContent.Register(catalog, folder);
            var world = new World(new WorldOptions { Assets = catalog });

            AnimationClip walk = world.Assets.Get<AnimationClip>("anim/witch/walk");
            // The JSON has no "name", so the clip is called after its file, without the subfolder.
            Assert.Equal("walk", walk.ClipName);
            // The controller must share the clip the world hands out; a second copy loaded for the
            // controller would fail here.
            Assert.Same(walk, world.Assets.Get<AnimatorController>("animator/witch").FindState("Walk")!.Clip);
            // The file gives no duration, so it follows from the content: the clip starts at 1 and
            // lasts 1 second, which ends at 2.
            Assert.Equal(2.0, world.Assets.Get<Timeline>("timeline/intro").Duration);
            Assert.Empty(AnimationContent.Check(catalog, folder));
        }
        finally
        {
            // Runs even when an assertion throws, so failed runs leave no folders behind. The
            // delete is recursive because the folder isn't empty.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Checking_a_content_folder_reports_clip_names_no_asset_has()
    {
        string folder = Directory.CreateTempSubdirectory("vellmire-anim").FullName;
        try
        {
            // The controller is the only file written, so the clip it names has no asset.
            File.WriteAllText(Path.Combine(folder, "witch.controller.json"), """{ "states": [ { "name": "Walk", "clip": "anim/witch/walk" } ] }""");
            var catalog = new AssetCatalog();
            // Registering must not throw over the broken reference; it is the check below that
            // reports it.
            AnimationContent.Register(catalog, folder);

            IReadOnlyList<string> problems = AnimationContent.Check(catalog, folder);

            // Single fails on none as well as on several, so the missing clip must be reported
            // exactly once.
            string problem = Assert.Single(problems);
            // Only the end is compared, so the test doesn't depend on what stands before the file
            // name.
            Assert.EndsWith("witch.controller.json: states[0].clip: expected the name of an animation clip asset, found \"anim/witch/walk\"", problem);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Guards the real content: a bad edit to a shipped animation file fails here, before a scene
    /// needs it.
    /// </summary>
    [Fact]
    public void The_shipped_animation_content_reads_without_problems()
    {
        string folder = RepositoryAnimation();
        var catalog = new AssetCatalog();

        AnimationContent.Register(catalog, folder);

        Assert.Empty(AnimationContent.Check(catalog, folder));
        // An empty problem list would also come from a folder with no files, so this proves that
        // the content was found.
        Assert.Contains("anim/door/open", catalog.Names);
        // Ties the test to the shipped file: giving the door's opening another length means
        // changing this number too.
        Assert.Equal(1f, AnimationClip.Load(Path.Combine(folder, "door", "open.clip.json")).Length);
    }

    /// <summary>
    /// Call it without an argument: the compiler fills in the path of this source file. From its
    /// folder, three steps up lead through Vellmire.Engine.Tests and tests to the repository root,
    /// then down into content/animation. Moving the file to another depth breaks the path, and the
    /// sources must still lie where they were compiled.
    /// </summary>
    private static string RepositoryAnimation([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "content", "animation"));
}
