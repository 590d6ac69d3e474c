/*
 * Appends the arguments one by one to ArgumentList, which spares callers the quoting, and returns
 * the same instance for chaining.
 */
using System.Diagnostics;

namespace Vellmire.Window.Tests;

public static class ProcessStartInfoExtensions
{
    public static ProcessStartInfo WithArguments(this ProcessStartInfo info, IEnumerable<string> arguments)
    {
        foreach (string argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        return info;
    }
}
