/*
 * Keeps each request in memory, and serves as the devices of a World whose options supply none.
 */
namespace Vellmire.Engine.Devices;

/// <summary>Records what the game asked for instead of doing it; tests and bots read the records.</summary>
public sealed class HeadlessDeviceServices : IDeviceServices
{
    private readonly List<int> vibrations = new();
    private readonly List<string> openedUrls = new();

    public HeadlessDeviceServices(string systemLanguage = "en")
    {
        SystemLanguage = systemLanguage;
    }

    public string SystemLanguage { get; set; }

    public IReadOnlyList<int> Vibrations => vibrations;

    public IReadOnlyList<string> OpenedUrls => openedUrls;

    public bool QuitRequested { get; private set; }

    public void Vibrate(int milliseconds) => vibrations.Add(milliseconds);

    public bool OpenUrl(string url)
    {
        // Applies the same SafeUrl test as the desktop services, so a refused address returns
        // false here too and leaves no record in OpenedUrls.
        if (!SafeUrl.IsAllowed(url))
        {
            return false;
        }
        openedUrls.Add(url);
        return true;
    }

    public void Quit() => QuitRequested = true;
}
