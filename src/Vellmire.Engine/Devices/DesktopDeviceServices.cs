using System.Diagnostics;
using Vellmire.Engine.Diagnostics;

namespace Vellmire.Engine.Devices;

/// <summary>
/// The desktop: language from the environment, the browser through the system opener (the address
/// passed as one argument, never through a shell), vibration recorded and logged since there is none.
/// </summary>
public sealed class DesktopDeviceServices : IDeviceServices
{
    private readonly Log log;
    private readonly Action quit;

    public DesktopDeviceServices(Log log, Action quit)
    {
        this.log = log;
        this.quit = quit;
        SystemLanguage = Devices.SystemLanguage.FromEnvironment(Environment.GetEnvironmentVariable);
    }

    public string SystemLanguage { get; }

    public int LastVibration { get; private set; }

    public void Vibrate(int milliseconds)
    {
        LastVibration = milliseconds;
        log.Debug($"vibrate {milliseconds} ms");
    }

    public bool OpenUrl(string url)
    {
        if (!SafeUrl.IsAllowed(url))
        {
            log.Warning($"refused to open '{url}': only https:// addresses are opened");
            return false;
        }
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using Process? process = Process.Start(start);
            return process is not null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            log.Warning($"could not open '{url}': {e.Message}");
            return false;
        }
    }

    public void Quit() => quit();

    private static string Opener() =>
        OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";
}
