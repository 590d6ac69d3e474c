/*
 * Reads typed values out of JSON and records each mismatch as text with the source name and a path
 * such as states[2].name. Parse comes first; callers then check an element with Object and fetch
 * its properties through Text, Number, Flag, Choice or Items, most of which go through Find. A
 * refused value comes back as null or an empty list, so reading can go on. The problems share one
 * list, and nothing is thrown for them until the caller runs ThrowIfProblems.
 */
using System.Globalization;
using System.Text.Json;

namespace Vellmire.Engine.Animation;

/// <summary>
/// Reads animation data files (JSON with comments and trailing commas) and collects every problem with
/// the file, the path inside it and what was expected, instead of stopping at the first.
/// </summary>
internal sealed class DataReader
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Messages in the order they were found; only grows during the reader's life.
    /// </summary>
    private readonly List<string> problems = new();

    public DataReader(string source)
    {
        Source = source;
    }

    public string Source { get; }

    public bool HasProblems => problems.Count > 0;

    /// <summary>
    /// The root has an empty path, so Join("", "states") gives "states" and Join("states[2]",
    /// "name") gives "states[2].name".
    /// </summary>
    public static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

    public static string Index(string path, int index) => $"{path}[{index}]";

    /// <summary>
    /// Returns null after recording a syntax error. Otherwise the caller owns the document and must
    /// dispose it, but only after it is done with the elements taken from it.
    /// </summary>
    public JsonDocument? Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            long line = (e.LineNumber ?? 0) + 1;
            long column = (e.BytePositionInLine ?? 0) + 1;
            problems.Add($"{Source}: line {line}, column {column}: not valid JSON ({FirstSentence(e.Message)})");
            return null;
        }
    }

    public void Problem(string path, string message) =>
        problems.Add(path.Length == 0 ? $"{Source}: {message}" : $"{Source}: {path}: {message}");

    /// <summary>Throws with every problem collected so far, if there are any.</summary>
    public void ThrowIfProblems()
    {
        if (problems.Count > 0)
        {
            throw new AnimationDataException(problems.ToArray());
        }
    }

    /// <summary>True when the element is an object whose properties are all among <paramref name="allowed"/>.</summary>
    public bool Object(JsonElement element, string path, params string[] allowed)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            Problem(path, $"expected an object, found {Describe(element)}");
            return false;
        }
        foreach (JsonProperty property in element.EnumerateObject())
        {
            // Names are compared with case, so "Speed" is unknown where "speed" is allowed.
            if (Array.IndexOf(allowed, property.Name) < 0)
            {
                Problem(Join(path, property.Name), $"unknown property; expected one of {string.Join(", ", allowed)}");
            }
        }
        // Unknown properties have been reported but don't make the result false, so callers go on
        // to read the known ones. False means only that the element is no object.
        return true;
    }

    /// <summary>
    /// Tells an absent property from one whose value was refused, as the readers return null for
    /// both. A property set to null counts as present. The element must be an object, or
    /// TryGetProperty throws.
    /// </summary>
    public bool Has(JsonElement obj, string name) => obj.TryGetProperty(name, out _);

    public float? Number(JsonElement obj, string path, string name, bool required, float min = float.NegativeInfinity)
    {
        if (!Find(obj, path, name, required, out JsonElement value))
        {
            return null;
        }
        return NumberValue(value, Join(path, name), min);
    }

    /// <summary>
    /// Gives null after reporting a value that is no number, not finite as a float, or below min;
    /// min itself is accepted.
    /// </summary>
    public float? NumberValue(JsonElement value, string path, float min = float.NegativeInfinity)
    {
        // The kind is tested first because TryGetSingle throws on anything but a number. IsFinite
        // catches numbers too large for a float, such as 1e39, that come out as infinity.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float number) || !float.IsFinite(number))
        {
            Problem(path, $"expected a number, found {Describe(value)}");
            return null;
        }
        if (number < min)
        {
            Problem(path, $"expected a number of at least {min.ToString(CultureInfo.InvariantCulture)}, found {value.GetRawText()}");
            return null;
        }
        return number;
    }

    /// <summary>
    /// Null means missing or refused; a missing value is reported only when required. An empty
    /// string is refused unless allowEmpty is set, but one made of spaces passes.
    /// </summary>
    public string? Text(JsonElement obj, string path, string name, bool required, bool allowEmpty = false)
    {
        if (!Find(obj, path, name, required, out JsonElement value))
        {
            return null;
        }
        if (value.ValueKind != JsonValueKind.String)
        {
            Problem(Join(path, name), $"expected a string, found {Describe(value)}");
            return null;
        }
        string text = value.GetString()!;
        if (!allowEmpty && text.Length == 0)
        {
            Problem(Join(path, name), "expected a non-empty string");
            return null;
        }
        return text;
    }

    public bool? Flag(JsonElement obj, string path, string name, bool required)
    {
        if (!Find(obj, path, name, required, out JsonElement value))
        {
            return null;
        }
        // Only the JSON literals count; the string "true" or the number 1 is reported.
        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            Problem(Join(path, name), $"expected true or false, found {Describe(value)}");
            return null;
        }
        return value.GetBoolean();
    }

    /// <summary>A string that must be one of the keys of <paramref name="choices"/> (compared ignoring case).</summary>
    public T? Choice<T>(JsonElement obj, string path, string name, bool required, IReadOnlyDictionary<string, T> choices)
        where T : struct
    {
        string? text = Text(obj, path, name, required);
        if (text is null)
        {
            return null;
        }
        // Scans the keys rather than looking the text up, since a lookup would follow the
        // dictionary's own comparer. This way "IFNOT" finds the key "ifNot".
        foreach ((string key, T value) in choices)
        {
            if (string.Equals(key, text, StringComparison.OrdinalIgnoreCase))
            {
                return value;
            }
        }
        Problem(Join(path, name), $"expected one of {string.Join(", ", choices.Keys)}, found \"{text}\"");
        return null;
    }

    /// <summary>The items of an array property with their paths; nothing when it is missing or not an array.</summary>
    public List<(JsonElement Item, string Path)> Items(JsonElement obj, string path, string name, bool required)
    {
        var items = new List<(JsonElement, string)>();
        if (!Find(obj, path, name, required, out JsonElement value))
        {
            return items;
        }
        string arrayPath = Join(path, name);
        if (value.ValueKind != JsonValueKind.Array)
        {
            Problem(arrayPath, $"expected an array, found {Describe(value)}");
            return items;
        }
        int index = 0;
        foreach (JsonElement item in value.EnumerateArray())
        {
            // The index counts from 0, so the third state gets the path states[2].
            items.Add((item, Index(arrayPath, index++)));
        }
        return items;
    }

    /// <summary>A constant argument: a number (as float), a string or a bool.</summary>
    public object? Argument(JsonElement obj, string path, string name)
    {
        // An argument is optional, so absence gives null without a problem. An explicit null, an
        // object or an array ends in the default case and is reported.
        if (!obj.TryGetProperty(name, out JsonElement value))
        {
            return null;
        }
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                return NumberValue(value, Join(path, name));
            case JsonValueKind.String:
                return value.GetString();
            case JsonValueKind.True:
            case JsonValueKind.False:
                return value.GetBoolean();
            default:
                Problem(Join(path, name), $"expected a number, a string or true/false, found {Describe(value)}");
                return null;
        }
    }

    /// <summary>
    /// Words a value for the "found ..." half of a message: strings are quoted, arrays give their
    /// length, and numbers and booleans appear as written in the data.
    /// </summary>
    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => $"an array of {value.GetArrayLength()}",
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Null => "null",
        _ => value.GetRawText(),
    };

    /// <summary>
    /// Looks a property up and reports it when it is required but absent. A property set to null is
    /// found, so the typed readers report it as the wrong kind rather than as missing.
    /// </summary>
    private bool Find(JsonElement obj, string path, string name, bool required, out JsonElement value)
    {
        // The kind test must come first, as TryGetProperty throws when the element is not an
        // object.
        if (obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out value))
        {
            return true;
        }
        value = default;
        if (required)
        {
            Problem(Join(path, name), "required, but missing");
        }
        return false;
    }

    /// <summary>
    /// Cuts the parser's message at the first full stop followed by a space, so "Bad token.
    /// LineNumber: 4." becomes "Bad token"; the position is already in the problem text. Without
    /// such a break only the final stop is removed.
    /// </summary>
    private static string FirstSentence(string message)
    {
        int end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message.TrimEnd('.') : message[..end];
    }
}
