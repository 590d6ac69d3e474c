/*
 * Writes all values to a temporary file and then moves it over the preference file, so a failed
 * write leaves the old content in place. Serialize produces the two sections that Load reads back.
 * A failed write is reported once but does not set neverWrite, so the next change tries again.
 */
using System.Globalization;
using System.Text.Json;

namespace Vellmire.Engine.Preferences;

public sealed partial class FilePreferenceStore
{
    private void Save()
    {
        if (neverWrite)
        {
            return;
        }
        // The same folder keeps the move on one volume, and the GUID keeps two saves from sharing
        // a name.
        string temporary = $"{Path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                // The bytes must reach the disk before the move, or a crash could leave the new
                // name on incomplete content.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            StopKeeping($"it cannot be written ({e.Message})");
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start to remove.
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("ints");
            foreach ((string key, int value) in values.Ints)
            {
                writer.WriteNumber(key, value);
            }
            writer.WriteEndObject();
            writer.WriteStartObject("floats");
            foreach ((string key, float value) in values.Floats)
            {
                writer.WritePropertyName(key);
                // "R" gives text that parses back to the same float, and the invariant culture
                // keeps the decimal point a dot.
                writer.WriteRawValue(value.ToString("R", CultureInfo.InvariantCulture));
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
