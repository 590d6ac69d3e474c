/*
 * Turns clip JSON into an AnimationClip, checking it on the way. Read parses the text and hands
 * the root to ReadClip, which builds tracks through ReadTrack, ReadKeys and ReadValue, and then
 * adds events through ReadEvent. One DataReader is passed through all of them and gathers problems
 * with their data paths, so a bad part yields null or is skipped while reading goes on. Read
 * raises the gathered problems only at the end, which means a partly filled clip may exist until
 * then but is not returned.
 */
using System.Globalization;
using System.Text.Json;

namespace Vellmire.Engine.Animation;

/// <summary>Builds an <see cref="AnimationClip"/> from clip data, reporting every problem at once.</summary>
internal static class ClipReader
{
    private static readonly Dictionary<string, ClipWrap> Wraps = new()
    {
        ["once"] = ClipWrap.Once,
        ["loop"] = ClipWrap.Loop,
    };

    /// <summary>
    /// Member is left out because it is chosen by giving "component" and "member" instead of
    /// "property".
    /// </summary>
    private static readonly Dictionary<string, ClipProperty> Properties = new()
    {
        ["position"] = ClipProperty.Position,
        ["rotation"] = ClipProperty.Rotation,
        ["scale"] = ClipProperty.Scale,
        ["active"] = ClipProperty.Active,
    };

    public static AnimationClip Read(string json, string source)
    {
        var reader = new DataReader(source);
        using JsonDocument? document = reader.Parse(json);
        AnimationClip? clip = null;
        if (document is not null && reader.Object(document.RootElement, string.Empty, "name", "length", "wrap", "tracks", "events"))
        {
            clip = ReadClip(reader, document.RootElement, source);
        }
        // Must come before the return: clip is still null when parsing or the root check failed,
        // and the null-forgiving return relies on this call throwing then.
        reader.ThrowIfProblems();
        return clip!;
    }

    private static AnimationClip ReadClip(DataReader reader, JsonElement root, string source)
    {
        string? name = reader.Text(root, string.Empty, "name", required: false);
        // A clip that names no wrap mode plays once, so ClipWrap.Default is not given to a clip
        // read here.
        ClipWrap wrap = reader.Choice(root, string.Empty, "wrap", required: false, Wraps) ?? ClipWrap.Once;
        var clip = new AnimationClip(name, wrap) { Source = source };
        foreach ((JsonElement item, string path) in reader.Items(root, string.Empty, "tracks", required: false))
        {
            ClipTrack? track = ReadTrack(reader, item, path);
            if (track is not null)
            {
                clip.AddTrack(track);
            }
        }
        foreach ((JsonElement item, string path) in reader.Items(root, string.Empty, "events", required: false))
        {
            ReadEvent(reader, clip, item, path);
        }
        // Taken after tracks and events are added and before an explicit length replaces it. With
        // a last key at 2 and an event at 2.5, a "length" of 2 is reported, while 3 holds the last
        // pose for another half second.
        float natural = clip.Length;
        float? length = reader.Number(root, string.Empty, "length", required: false, min: 0f);
        if (length is float explicitLength)
        {
            if (explicitLength < natural)
            {
                reader.Problem("length", $"expected at least {Format(natural)}, the time of the last key or event");
            }
            clip.Length = explicitLength;
        }
        // A loop of length 0 would sample time 0 for ever, and a looping clip does not end by
        // itself in ClipAnimation.
        if (wrap == ClipWrap.Loop && clip.Length <= 0f)
        {
            reader.Problem("wrap", "a looping clip needs a length above 0 (give \"length\" or keys after time 0)");
        }
        return clip;
    }

    private static ClipTrack? ReadTrack(DataReader reader, JsonElement item, string path)
    {
        if (!reader.Object(item, path, "path", "property", "component", "member", "keys"))
        {
            return null;
        }
        string targetPath = reader.Text(item, path, "path", required: false, allowEmpty: true) ?? string.Empty;
        // An empty path means the animated object itself. Otherwise each part needs a name, so
        // "a//b", "/a" and "a/" are reported. The track is still read, to find further problems.
        if (targetPath.Length > 0 && targetPath.Split('/').Any(part => part.Length == 0))
        {
            reader.Problem(DataReader.Join(path, "path"), $"expected child names separated by '/', found \"{targetPath}\"");
        }
        bool hasProperty = reader.Has(item, "property");
        // Either of the two fields selects a member track, so giving just one leads to a report
        // about the missing other rather than about a missing property.
        bool hasMember = reader.Has(item, "component") || reader.Has(item, "member");
        ClipProperty? property = null;
        string? component = null;
        string? member = null;
        if (hasProperty && hasMember)
        {
            reader.Problem(path, "expected either \"property\" or \"component\" with \"member\", not both");
        }
        else if (hasProperty)
        {
            property = reader.Choice(item, path, "property", required: true, Properties);
        }
        else if (hasMember)
        {
            component = reader.Text(item, path, "component", required: true);
            member = reader.Text(item, path, "member", required: true);
            if (member is not null && !MemberPath.IsWellFormed(member))
            {
                reader.Problem(DataReader.Join(path, "member"), $"expected member names separated by '.', found \"{member}\"");
            }
            // Stays null when either half is missing; the keys are then not read, as their
            // expected shape is unknown.
            property = component is null || member is null ? null : ClipProperty.Member;
        }
        else
        {
            reader.Problem(path, "expected \"property\" (position, rotation, scale or active) or \"component\" with \"member\"");
        }
        List<(JsonElement Item, string Path)> keys = reader.Items(item, path, "keys", required: true);
        // The Has test keeps a missing list, already asked for as required, from being reported as
        // an empty one too.
        if (keys.Count == 0 && reader.Has(item, "keys"))
        {
            reader.Problem(DataReader.Join(path, "keys"), "expected at least one key");
        }
        return property is ClipProperty kind ? ReadKeys(reader, keys, path, targetPath, kind, component, member) : null;
    }

    /// <summary>
    /// Collects key times and a flat list of numbers, Width per key, which ClipTrack slices by
    /// index. After a bad key it goes on checking the rest, but the track is then dropped.
    /// </summary>
    private static ClipTrack? ReadKeys(DataReader reader, List<(JsonElement Item, string Path)> keys, string path,
        string targetPath, ClipProperty property, string? component, string? member)
    {
        var times = new List<float>();
        var values = new List<float>();
        KeyShape? shape = null;
        bool ok = keys.Count > 0;
        foreach ((JsonElement key, string keyPath) in keys)
        {
            if (!reader.Object(key, keyPath, "time", "value"))
            {
                ok = false;
                continue;
            }
            float? time = reader.Number(key, keyPath, "time", required: true, min: 0f);
            // Equal times are allowed and make a jump: with keys at 0, 1, 1 and 2, sampling at 1
            // gives the second of the pair.
            if (time is float t && times.Count > 0 && t < times[^1])
            {
                reader.Problem(DataReader.Join(keyPath, "time"), $"expected at least {Format(times[^1])}, the time of the key before");
                ok = false;
            }
            if (!key.TryGetProperty("value", out JsonElement value))
            {
                reader.Problem(DataReader.Join(keyPath, "value"), $"required, but missing; expected {Expected(property, shape)}");
                ok = false;
                continue;
            }
            KeyShape? read = ReadValue(reader, value, DataReader.Join(keyPath, "value"), property, shape, values);
            // The first readable value fixes the shape, and later member keys are held to it.
            shape ??= read;
            // A key with a good value but no time has already added its numbers, leaving values
            // out of step with times. Clearing ok keeps such lists from reaching a ClipTrack.
            if (read is null || time is null)
            {
                ok = false;
                continue;
            }
            times.Add(time.Value);
        }
        if (!ok || shape is not KeyShape final)
        {
            return null;
        }
        return new ClipTrack(targetPath, property, component, member, final.Width, final.Stepped,
            times.ToArray(), values.ToArray(), path);
    }

    /// <summary>Appends one key's numbers; the first key of a member track decides the shape of the rest.</summary>
    private static KeyShape? ReadValue(DataReader reader, JsonElement value, string path, ClipProperty property,
        KeyShape? first, List<float> into)
    {
        // A number too large for a float, such as 1e40, reads as infinity. It gets its own
        // message, since its shape would otherwise fit.
        if (value.ValueKind == JsonValueKind.Number && !float.IsFinite(value.GetSingle()))
        {
            reader.Problem(path, $"expected a finite number, found {value.GetRawText()}");
            return null;
        }
        KeyShape? found = value.ValueKind switch
        {
            JsonValueKind.Number => new KeyShape(1, Stepped: false),
            JsonValueKind.True or JsonValueKind.False => new KeyShape(1, Stepped: true),
            JsonValueKind.Array => ArrayShape(value),
            _ => null,
        };
        // The active flag needs a bool and transform parts need three numbers. A member's first
        // key has no wanted shape yet, so any readable shape passes.
        KeyShape? wanted = property switch
        {
            ClipProperty.Active => new KeyShape(1, Stepped: true),
            ClipProperty.Member => first,
            _ => new KeyShape(3, Stepped: false),
        };
        bool fits = found is not null && (wanted is null ? property != ClipProperty.Member || found.Value.Width <= 4 : found == wanted);
        if (!fits)
        {
            reader.Problem(path, $"expected {Expected(property, first)}, found {DataReader.Describe(value)}");
            return null;
        }
        // Numbers are appended only after the shape check, so a refused value adds nothing. Only
        // arrays reach the default case.
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                into.Add(value.GetSingle());
                break;
            case JsonValueKind.True or JsonValueKind.False:
                into.Add(value.GetBoolean() ? 1f : 0f);
                break;
            default:
                foreach (JsonElement number in value.EnumerateArray())
                {
                    into.Add(number.GetSingle());
                }
                break;
        }
        return found;
    }

    /// <summary>
    /// Accepts 2 to 4 finite numbers. A single number has to be written bare, so [5] is refused.
    /// </summary>
    private static KeyShape? ArrayShape(JsonElement array)
    {
        int count = array.GetArrayLength();
        if (count is < 2 or > 4)
        {
            return null;
        }
        foreach (JsonElement number in array.EnumerateArray())
        {
            if (number.ValueKind != JsonValueKind.Number || !float.IsFinite(number.GetSingle()))
            {
                return null;
            }
        }
        return new KeyShape(count, Stepped: false);
    }

    /// <summary>
    /// Words the expectation for messages; first matters only for member tracks, where later keys
    /// must match it.
    /// </summary>
    private static string Expected(ClipProperty property, KeyShape? first) => property switch
    {
        ClipProperty.Active => "true or false",
        ClipProperty.Rotation => "3 numbers (x, y, z degrees)",
        ClipProperty.Position or ClipProperty.Scale => "3 numbers (x, y, z)",
        _ when first is KeyShape shape => shape.Stepped ? "true or false, like the first key"
            : shape.Width == 1 ? "a number, like the first key" : $"{shape.Width} numbers, like the first key",
        _ => "a number, true or false, or 2 to 4 numbers",
    };

    private static void ReadEvent(DataReader reader, AnimationClip clip, JsonElement item, string path)
    {
        if (!reader.Object(item, path, "time", "method", "argument"))
        {
            return;
        }
        float? time = reader.Number(item, path, "time", required: true, min: 0f);
        string? method = reader.Text(item, path, "method", required: true);
        object? argument = reader.Argument(item, path, "argument");
        // Checked after all three fields are read, so problems in time and argument are gathered
        // as well.
        if (method is not null && !MemberPath.IsIdentifier(method))
        {
            reader.Problem(DataReader.Join(path, "method"), $"expected a method name, found \"{method}\"");
            return;
        }
        if (time is float t && method is not null)
        {
            clip.AddEvent(new ClipEvent(t, method, argument), path);
        }
    }

    /// <summary>
    /// Invariant culture keeps the decimal point as JSON writes it, so 0.5 is not shown as "0,5".
    /// </summary>
    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Compared by both parts, so a number and a bool differ although each has width 1; a member
    /// track can't mix them.
    /// </summary>
    private readonly record struct KeyShape(int Width, bool Stepped);
}
