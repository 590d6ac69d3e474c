using System.Text.Json;

namespace Vellmire.Engine.Scenes;

/// <summary>Reads content files as JSON with comments and trailing commas; malformed text is reported with its line.</summary>
internal static class SceneJson
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 256,
    };

    /// <summary>The file as a document (the caller disposes it), or null with the problem recorded (missing, unreadable or malformed).</summary>
    public static JsonDocument? Read(IContentFiles files, string file, ContentProblems problems, string missingMessage)
    {
        if (!TryReadText(files, file, problems, out string? text))
        {
            return null;
        }
        if (text is null)
        {
            problems.Add(file, string.Empty, missingMessage);
            return null;
        }
        return Parse(text, file, problems);
    }

    /// <summary>False when the file exists but cannot be read (reported); otherwise its text, null when missing.</summary>
    public static bool TryReadText(IContentFiles files, string file, ContentProblems problems, out string? text)
    {
        try
        {
            text = files.ReadText(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            problems.Add(file, string.Empty, $"cannot be read: {e.Message}");
            text = null;
            return false;
        }
    }

    public static JsonDocument? Parse(string text, string file, ContentProblems problems)
    {
        try
        {
            return JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            long line = (e.LineNumber ?? 0) + 1;
            long column = (e.BytePositionInLine ?? 0) + 1;
            problems.Add(file, string.Empty, $"line {line}, column {column}: malformed JSON: {PlainMessage(e.Message)}");
            return null;
        }
    }

    /// <summary>"a string", "a number", ... for messages like "expected a number, got a string".</summary>
    public static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true/false",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    /// <summary>Like <see cref="Describe(JsonValueKind)"/>, with the length of an array.</summary>
    public static string Describe(JsonElement value) => value.ValueKind == JsonValueKind.Array
        ? $"an array of {value.GetArrayLength()}"
        : Describe(value.ValueKind);

    private static string PlainMessage(string message)
    {
        foreach (string marker in new[] { " Path:", " LineNumber:" })
        {
            int at = message.IndexOf(marker, StringComparison.Ordinal);
            if (at > 0)
            {
                message = message[..at];
            }
        }
        return message.Trim();
    }
}
