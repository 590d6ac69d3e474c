/*
 * Fills the values from the preference file during construction and decides whether later saves
 * may touch that path. Load takes the bytes from ReadFile and passes each section's entries to
 * ReadInt or ReadFloat, which skip a bad entry with a warning. An oversized or malformed file is
 * moved aside so that defaults can be written. A path that cannot be read or moved sets neverWrite
 * instead, which has to happen before the constructor's first Save.
 */
using System.Text.Json;

namespace Vellmire.Engine.Preferences;

public sealed partial class FilePreferenceStore
{
    /// <summary>A preference file holds a few hundred bytes; a larger one is set aside unread.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>
    /// Parsing from bytes rejects a UTF-8 byte order mark, so Load strips it first.
    /// </summary>
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>Set when writing would destroy what is there: a file that could not be read, a folder, a device.</summary>
    private bool neverWrite;

    private void Load()
    {
        RemoveLeftovers();
        byte[]? bytes = ReadFile();
        if (bytes is null)
        {
            return;
        }
        try
        {
            ReadOnlySpan<byte> text = bytes.AsSpan();
            if (text.StartsWith(ByteOrderMark))
            {
                text = text[ByteOrderMark.Length..];
            }
            using JsonDocument document = JsonDocument.Parse(text.ToArray());
            // A root such as [] parses, but looking up a section in it would throw
            // InvalidOperationException, which the catch below does not handle. FormatException
            // routes it to SetAside.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the file is not a JSON object");
            }
            ReadSection(document.RootElement, "ints", ReadInt);
            // Floats come second, so a key found in both sections ends as a float, because
            // SetFloat removes the int.
            ReadSection(document.RootElement, "floats", ReadFloat);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            values.Ints.Clear();
            values.Floats.Clear();
            SetAside(e.Message);
        }
    }

    /// <summary>The file's bytes, or null when there is nothing to read or it cannot be read.</summary>
    private byte[]? ReadFile()
    {
        // FileInfo.Exists is false for a folder, so without this test a folder would pass for a
        // missing file and saving would stay enabled.
        if (Directory.Exists(Path))
        {
            NeverWrite("the path is a folder");
            return null;
        }
        try
        {
            var info = new FileInfo(Path);
            if (!info.Exists)
            {
                // A missing file leaves neverWrite unset, so the first Save creates it.
                return null;
            }
            if (info.Length > MaxFileBytes)
            {
                SetAside($"it is {info.Length} bytes long, more than a preference file holds");
                return null;
            }
            // The sharing flags let another running game replace the file while it is being read.
            using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // The one extra byte reveals content beyond the limit even when the reported length
            // was smaller, as with a device: 65537 bytes read means too long.
            byte[] buffer = new byte[MaxFileBytes + 1];
            int length = 0;
            // Read may return fewer bytes than asked for, so it repeats until the end of the
            // stream or a full buffer.
            for (int read; length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0;)
            {
                length += read;
            }
            if (length > MaxFileBytes)
            {
                NeverWrite("it is not a plain file");
                return null;
            }
            return buffer[..length];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            NeverWrite($"it cannot be read ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// Blocks every later Save for this store, while StopKeeping records and logs only the first
    /// reason.
    /// </summary>
    private void NeverWrite(string reason)
    {
        neverWrite = true;
        StopKeeping(reason);
    }

    private void ReadSection(JsonElement root, string name, Action<string, JsonElement> read)
    {
        if (!root.TryGetProperty(name, out JsonElement section))
        {
            return;
        }
        if (section.ValueKind != JsonValueKind.Object)
        {
            log?.Warning($"preferences file {Path}: \"{name}\" is not an object; its keys take their defaults");
            return;
        }
        foreach (JsonProperty property in section.EnumerateObject())
        {
            read(property.Name, property.Value);
        }
    }

    private void ReadInt(string key, JsonElement value)
    {
        // TryGetInt32 throws on a value that is not a number, so the kind is tested first. Both
        // 1.5 and 3000000000 are refused.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number))
        {
            values.SetInt(key, number);
            return;
        }
        Refuse(key, value, "a whole number that fits in 32 bits");
    }

    private void ReadFloat(string key, JsonElement value)
    {
        // The finite test keeps out a number that overflows to infinity, which Serialize could not
        // write as JSON.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && float.IsFinite(number))
        {
            values.SetFloat(key, number);
            return;
        }
        Refuse(key, value, "a finite number");
    }

    private void Refuse(string key, JsonElement value, string expected)
    {
        string raw = value.GetRawText();
        // The value may be a whole nested object, so the log shows its first 40 characters.
        if (raw.Length > 40)
        {
            raw = raw[..40] + "...";
        }
        log?.Warning($"preference {key} in {Path}: {raw} is not {expected}; it takes its default");
    }

    /// <summary>Moves the file to preferences.json.unreadable (one copy, the newest) so the defaults can be written.</summary>
    private void SetAside(string reason)
    {
        string aside = Path + ".unreadable";
        try
        {
            File.Move(Path, aside, overwrite: true);
            log?.Warning($"preferences file {Path} is unreadable ({reason}); moved to {aside}, using the defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The unreadable file is still in place, so saving must stop or it would be
            // overwritten.
            NeverWrite($"it is unreadable ({reason}) and cannot be moved aside ({e.Message})");
        }
    }

    /// <summary>Temporary files of writers that were killed mid-write, and numbered copies of older versions.</summary>
    private void RemoveLeftovers()
    {
        string? folder = System.IO.Path.GetDirectoryName(Path);
        string name = System.IO.Path.GetFileName(Path);
        if (folder is null)
        {
            return;
        }
        try
        {
            // A younger temporary file may belong to another game that is still writing it.
            DateTime stale = DateTime.UtcNow - TimeSpan.FromMinutes(10);
            foreach (string file in Directory.EnumerateFiles(folder, name + ".*"))
            {
                string rest = System.IO.Path.GetFileName(file)[name.Length..];
                // The trailing dash spares the current ".unreadable" copy and matches only names
                // that continue after it.
                bool leftover = rest.StartsWith(".unreadable-", StringComparison.Ordinal)
                    || (rest.EndsWith(".tmp", StringComparison.Ordinal) && File.GetLastWriteTimeUtc(file) < stale);
                if (leftover)
                {
                    File.Delete(file);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its leftovers; reading and writing say what else is wrong.
        }
    }
}
