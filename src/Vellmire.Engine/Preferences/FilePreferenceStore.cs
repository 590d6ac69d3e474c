using Vellmire.Engine.Diagnostics;

namespace Vellmire.Engine.Preferences;

/// <summary>
/// Preferences kept in a JSON file. Every change is written to a temporary file of this writer's own that
/// then replaces the old one, so a crash never leaves a torn file and two running games never write into
/// each other's file; the last complete write wins. A file that cannot be parsed is set aside and the
/// defaults apply. The values read are written back at once, so a folder that cannot be written is known
/// from the start; then, as when the file cannot be read, the values live in memory until the game quits
/// and <see cref="NotKeptReason"/> says why.
/// </summary>
public sealed partial class FilePreferenceStore : IPreferenceStore
{
    private readonly PreferenceValues values = new();
    private readonly Log? log;

    public FilePreferenceStore(string path, Log? log = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log;
        Load();
        Save();
    }

    public string Path { get; }

    public string? NotKeptReason { get; private set; }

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

    /// <summary>From now on the values stay in memory; one warning says where and why.</summary>
    private void StopKeeping(string reason)
    {
        if (NotKeptReason is not null)
        {
            return;
        }
        NotKeptReason = reason;
        log?.Warning($"preferences in {Path} will not be kept: {reason}; this run's settings stay in memory until the game quits");
    }
}
