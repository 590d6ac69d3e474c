/*
 * Parses timeline JSON and fills a Timeline with clips, activations and signals. One DataReader
 * travels through all the methods and collects problems, so a bad entry is skipped and reading
 * goes on with the next. Read walks the tracks, ReadTrack picks the entry reader by track type,
 * and that reader adds to the timeline. Read calls ThrowIfProblems last, so a timeline with gaps
 * left by reported entries is not returned.
 */
using System.Text.Json;

namespace Vellmire.Engine.Animation;

/// <summary>Builds a <see cref="Timeline"/> from timeline data, reporting every problem at once.</summary>
internal static class TimelineReader
{
    private enum TrackKind
    {
        Animation,
        Activation,
        Signal,
        Audio,
    }

    /// <summary>
    /// The keys are the spellings accepted for a track's "type"; a new kind also needs its list
    /// name and its case in ReadTrack.
    /// </summary>
    private static readonly Dictionary<string, TrackKind> Kinds = new()
    {
        ["animation"] = TrackKind.Animation,
        ["activation"] = TrackKind.Activation,
        ["signal"] = TrackKind.Signal,
        ["audio"] = TrackKind.Audio,
    };

    public static Timeline Read(string json, string source, Func<string, AnimationClip?> findClip)
    {
        var reader = new DataReader(source);
        using JsonDocument? document = reader.Parse(json);
        var timeline = new Timeline { Source = source };
        if (document is not null && reader.Object(document.RootElement, string.Empty, "duration", "tracks"))
        {
            JsonElement root = document.RootElement;
            foreach ((JsonElement item, string path) in reader.Items(root, string.Empty, "tracks", required: true))
            {
                ReadTrack(reader, timeline, item, path, findClip);
            }
            // Has to be read before Duration is set, because from then on the property returns the
            // set value. With a clip ending at 4 and a range ending at 6 this is 6, and an
            // explicit duration of 5 is reported.
            double natural = timeline.Duration;
            float? duration = reader.Number(root, string.Empty, "duration", required: false, min: 0f);
            if (duration is float explicitDuration)
            {
                if (explicitDuration < natural)
                {
                    reader.Problem("duration", $"expected at least {natural}, the end of the last track item");
                }
                timeline.Duration = explicitDuration;
            }
        }
        reader.ThrowIfProblems();
        return timeline;
    }

    private static void ReadTrack(DataReader reader, Timeline timeline, JsonElement item, string path,
        Func<string, AnimationClip?> findClip)
    {
        if (item.ValueKind != JsonValueKind.Object)
        {
            // Called for the problem it records about the wrong JSON kind; the track is dropped
            // either way.
            reader.Object(item, path);
            return;
        }
        // The type is read before the property names are checked, because it decides which list
        // the track may hold: "ranges", "signals" or, for animation and audio, "clips".
        TrackKind? kind = reader.Choice(item, path, "type", required: true, Kinds);
        if (kind is null)
        {
            return;
        }
        string items = kind switch
        {
            TrackKind.Activation => "ranges",
            TrackKind.Signal => "signals",
            _ => "clips",
        };
        reader.Object(item, path, "type", "target", items);
        string? target = reader.Text(item, path, "target", required: true);
        if (target is null)
        {
            return;
        }
        foreach ((JsonElement entry, string entryPath) in reader.Items(item, path, items, required: true))
        {
            switch (kind)
            {
                case TrackKind.Animation:
                    ReadClip(reader, timeline, target, entry, entryPath, findClip);
                    break;
                case TrackKind.Activation:
                    // ReadRange still calls back when "end" is absent, so the start stands in to
                    // complete the record. The missing value counts as a problem because needsEnd
                    // makes it required.
                    ReadRange(reader, entry, entryPath, (start, end) =>
                        timeline.AddActivation(new TimelineActivation(target, start, end ?? start, entryPath)), needsEnd: true);
                    break;
                case TrackKind.Audio:
                    // Audio has no item type of its own: a range becomes a "Play" signal and, if
                    // an end is given, a "Stop" signal. AddSignal sorts them in by time, so tracks
                    // may come in any order in the data.
                    ReadRange(reader, entry, entryPath, (start, end) =>
                    {
                        timeline.AddSignal(new TimelineSignal(target, start, "Play", null, entryPath));
                        if (end is double stop)
                        {
                            timeline.AddSignal(new TimelineSignal(target, stop, "Stop", null, entryPath));
                        }
                    }, needsEnd: false);
                    break;
                default:
                    ReadSignal(reader, timeline, target, entry, entryPath);
                    break;
            }
        }
    }

    private static void ReadClip(DataReader reader, Timeline timeline, string target, JsonElement entry, string path,
        Func<string, AnimationClip?> findClip)
    {
        if (!reader.Object(entry, path, "clip", "start", "duration", "speed"))
        {
            return;
        }
        string? name = reader.Text(entry, path, "clip", required: true);
        float? start = reader.Number(entry, path, "start", required: true, min: 0f);
        float? duration = reader.Number(entry, path, "duration", required: false, min: 0f);
        float? speed = reader.Number(entry, path, "speed", required: false, min: 0f);
        // The minimum of 0 lets zero through, but the speed divides the clip length below. Setting
        // it to null makes the later check drop the entry instead of falling back to speed 1.
        if (speed == 0f)
        {
            reader.Problem(DataReader.Join(path, "speed"), "expected a speed above 0");
            speed = null;
        }
        AnimationClip? clip = name is null ? null : findClip(name);
        if (name is not null && clip is null)
        {
            reader.Problem(DataReader.Join(path, "clip"), $"expected the name of an animation clip asset, found \"{name}\"");
        }
        // Absent and unreadable values are told apart here. An absent duration or speed gets its
        // default, while one that is present but came back null drops the entry, as its problem is
        // already noted.
        if (clip is null || start is null || (reader.Has(entry, "duration") && duration is null) || (reader.Has(entry, "speed") && speed is null))
        {
            return;
        }
        float rate = speed ?? 1f;
        // Without a duration the clip plays once through at its rate: a length of 6 at speed 2
        // takes 3 seconds of timeline time.
        timeline.AddClip(new TimelineClip(target, clip, start.Value, duration ?? clip.Length / rate, rate, path));
    }

    /// <summary>
    /// Shared by activation and audio entries; the callback decides what a range turns into and
    /// runs only for a range with a valid start and no reversed end.
    /// </summary>
    private static void ReadRange(DataReader reader, JsonElement entry, string path, Action<double, double?> add, bool needsEnd)
    {
        if (!reader.Object(entry, path, "start", "end"))
        {
            return;
        }
        float? start = reader.Number(entry, path, "start", required: true, min: 0f);
        float? end = reader.Number(entry, path, "end", required: needsEnd, min: 0f);
        if (start is null || (reader.Has(entry, "end") && end is null))
        {
            return;
        }
        // Comparing with a null end yields false, so an open range passes. An end equal to the
        // start is allowed too.
        if (end < start)
        {
            reader.Problem(DataReader.Join(path, "end"), $"expected at least {start}, the start");
            return;
        }
        add(start.Value, end);
    }

    private static void ReadSignal(DataReader reader, Timeline timeline, string target, JsonElement entry, string path)
    {
        if (!reader.Object(entry, path, "time", "method", "argument"))
        {
            return;
        }
        float? time = reader.Number(entry, path, "time", required: true, min: 0f);
        string? method = reader.Text(entry, path, "method", required: true);
        // Time, method and argument are all read before any check returns, so one pass reports the
        // problems of all three.
        object? argument = reader.Argument(entry, path, "argument");
        // The method is later looked up by name, so text that could not be an identifier, such as
        // "Play()", is refused at load time.
        if (method is not null && !MemberPath.IsIdentifier(method))
        {
            reader.Problem(DataReader.Join(path, "method"), $"expected a method name, found \"{method}\"");
            return;
        }
        if (time is float t && method is not null)
        {
            timeline.AddSignal(new TimelineSignal(target, t, method, argument, path));
        }
    }
}
