namespace Vellmire.Engine.Preferences;

/// <summary>The typed values of a store, shared by the memory and the file store.</summary>
public class PreferenceValues
{
    public SortedDictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);

    public SortedDictionary<string, float> Floats { get; set; } = new(StringComparer.Ordinal);

    public bool Has(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        Floats.Remove(key);
        Ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        Ints.Remove(key);
        Floats[key] = value;
    }

    public bool Delete(string key) => Ints.Remove(key) | Floats.Remove(key);
}
