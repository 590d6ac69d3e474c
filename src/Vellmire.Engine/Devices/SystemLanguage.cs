/*
 * Takes the first usable variable in a fixed order and cuts it down to its language part, or falls
 * back to "en".
 */
namespace Vellmire.Engine.Devices;

/// <summary>The user's language from the environment (LC_ALL, LC_MESSAGES, LANG, LANGUAGE).</summary>
public static class SystemLanguage
{
    public static string FromEnvironment(Func<string, string?> getVariable)
    {
        foreach (string name in new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" })
        {
            string? value = getVariable(name);
            // "C" and "POSIX" name no language, so the next variable is tried.
            if (!string.IsNullOrEmpty(value) && value != "C" && value != "POSIX")
            {
                return Normalize(value);
            }
        }
        return "en";
    }

    /// <summary>"es_ES.UTF-8" gives "es"; "fr:en" gives "fr".</summary>
    public static string Normalize(string value)
    {
        string first = value.Split(':')[0];
        // Cuts at the earliest separator: "pt-BR" gives "pt".
        int end = first.IndexOfAny(['_', '.', '@', '-']);
        return (end < 0 ? first : first[..end]).ToLowerInvariant();
    }
}
