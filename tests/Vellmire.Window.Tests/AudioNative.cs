using System.Runtime.InteropServices;

namespace Vellmire.Window.Tests;

/// <summary>
/// The C library's environment and signals. The sound libraries read the process environment through
/// getenv, which .NET's own environment setter does not reach on Linux.
/// </summary>
public static class AudioNative
{
    private const int SigInt = 2;

    /// <summary>Sets (or with null removes) a variable; returns the value it had.</summary>
    public static string? SetEnvironment(string name, string? value)
    {
        string? previous = Marshal.PtrToStringUTF8(getenv(name));
        if (value is null)
        {
            unsetenv(name);
        }
        else
        {
            setenv(name, value, 1);
        }
        return previous;
    }

    /// <summary>Asks a process started by the test to finish as on Ctrl-C (parecord then completes its file).</summary>
    public static void Interrupt(int processId) => kill(processId, SigInt);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern nint getenv(string name);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int unsetenv(string name);

    [DllImport("libc")]
    private static extern int kill(int pid, int signal);
}
