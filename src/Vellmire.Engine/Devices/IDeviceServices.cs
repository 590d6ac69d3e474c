namespace Vellmire.Engine.Devices;

/// <summary>What the game asks of the device beyond drawing, sound and input.</summary>
public interface IDeviceServices
{
    /// <summary>The system language as a two-letter code ("en", "ar", ...).</summary>
    string SystemLanguage { get; }

    /// <summary>Vibrates for a number of milliseconds where the device can.</summary>
    void Vibrate(int milliseconds);

    /// <summary>Opens an https:// address in the system browser; false when refused or failed.</summary>
    bool OpenUrl(string url);

    void Quit();
}
