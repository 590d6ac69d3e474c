/*
 * Each message passes through Write, which drops it if it is below MinimumLevel, puts the level's
 * label in front and hands the same line to the sinks in the order they were added. With no sinks,
 * as in the Log a World makes by default, lines go nowhere.
 */
namespace Vellmire.Engine.Diagnostics;

/// <summary>The debug log: plain lines with a level, sent to every sink (standard error, the log file).</summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = new();

    public Log(params ILogSink[] sinks)
    {
        this.sinks.AddRange(sinks);
    }

    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        // Checked before the line is built; a message exactly at MinimumLevel is kept.
        if (level < MinimumLevel)
        {
            return;
        }
        string line = $"[{Label(level)}] {message}";
        foreach (ILogSink sink in sinks)
        {
            sink.Write(level, line);
        }
    }

    /// <summary>
    /// Any level other than the first three is labelled "error".
    /// </summary>
    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
