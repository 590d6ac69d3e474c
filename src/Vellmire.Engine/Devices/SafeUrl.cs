namespace Vellmire.Engine.Devices;

/// <summary>The only addresses the game may hand to the system: absolute https:// URLs.</summary>
public static class SafeUrl
{
    public static bool IsAllowed(string? url) =>
        url is not null
        && Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && !string.IsNullOrEmpty(uri.Host)
        && !url.Any(char.IsControl);
}
