using System.Globalization;
using System.Text.Json;
using Vellmire.Engine.Diagnostics;

namespace Vellmire.Engine.Preferences;

/// <summary>
/// Preferences kept in a JSON file. Every change is written to a temporary file that then replaces the
/// old one, so a crash never leaves a torn file. A file that cannot be read is set aside and the
/// defaults apply.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly PreferenceValues values = new();
    private readonly Log? log;

    public FilePreferenceStore(string path, Log? log = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log;
        Load();
    }

    public string Path { get; }

    /// <summary>$XDG_CONFIG_HOME/vellmire/preferences.json, or ~/.config/vellmire/preferences.json.</summary>
    public static string DefaultPath()
    {
        string? config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config))
        {
            config = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        }
        return System.IO.Path.Combine(config, "vellmire", "preferences.json");
    }

    public bool HasKey(string key) => values.Has(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.Ints.TryGetValue(key, out int v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.Floats.TryGetValue(key, out float v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        values.SetInt(key, value);
        Save();
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            log?.Warning($"preference {key} not stored: {value} is not a number");
            return;
        }
        values.SetFloat(key, value);
        Save();
    }

    public void DeleteKey(string key)
    {
        if (values.Delete(key))
        {
            Save();
        }
    }

    public void DeleteAll()
    {
        values.Ints.Clear();
        values.Floats.Clear();
        Save();
    }

    private void Load()
    {
        if (!File.Exists(Path))
        {
            return;
        }
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(Path));
            ReadSection(document.RootElement, "ints", e => e.GetInt32(), values.Ints);
            ReadSection(document.RootElement, "floats", e => e.GetSingle(), values.Floats);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            values.Ints.Clear();
            values.Floats.Clear();
            string aside = SetAside();
            log?.Warning($"preferences file {Path} is unreadable ({e.Message}); moved to {aside}, using the defaults");
        }
    }

    private static void ReadSection<T>(JsonElement root, string name, Func<JsonElement, T> read, SortedDictionary<string, T> into)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the file is not a JSON object");
        }
        if (!root.TryGetProperty(name, out JsonElement section))
        {
            return;
        }
        foreach (JsonProperty property in section.EnumerateObject())
        {
            into[property.Name] = read(property.Value);
        }
    }

    private string SetAside()
    {
        string target = Path + ".unreadable";
        for (int n = 2; File.Exists(target); n++)
        {
            target = $"{Path}.unreadable-{n}";
        }
        File.Move(Path, target);
        return target;
    }

    private void Save()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        string temporary = Path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            byte[] bytes = Serialize();
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, Path, overwrite: true);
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
                writer.WriteRawValue(value.ToString("R", CultureInfo.InvariantCulture));
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
