namespace Vellmire.Engine.Preferences;

/// <summary>Named int and float values that outlive the program. A key holds one type.</summary>
public interface IPreferenceStore
{
    /// <summary>Why the values will not outlive the program (the file cannot be written), or null while they are kept.</summary>
    string? NotKeptReason => null;

    bool HasKey(string key);

    /// <summary>The int under the key, or the default when the key is missing or holds a float.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float under the key, or the default when the key is missing or holds an int.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void DeleteKey(string key);

    void DeleteAll();
}
