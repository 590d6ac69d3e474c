/*
 * Keeps preferences in a PreferenceValues owned by the store, and reads fall back to the caller's
 * default when the key is missing or holds the other type.
 */
namespace Vellmire.Engine.Preferences;

/// <summary>A store that forgets everything when the program ends; tests use it.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceValues values = new();

    public bool HasKey(string key) => values.Has(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.Ints.TryGetValue(key, out int v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.Floats.TryGetValue(key, out float v) ? v : defaultValue;

    /// <summary>
    /// Drops a float under the same key, so GetFloat then returns its default.
    /// </summary>
    public void SetInt(string key, int value) => values.SetInt(key, value);

    public void SetFloat(string key, float value) => values.SetFloat(key, value);

    public void DeleteKey(string key) => values.Delete(key);

    public void DeleteAll()
    {
        values.Ints.Clear();
        values.Floats.Clear();
    }
}
