/*
 * Passes each line on to a writer that it closes only if told it owns it.
 */
namespace Vellmire.Engine.Diagnostics;

/// <summary>Writes lines to a text writer (standard error).</summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    private readonly TextWriter writer;
    private readonly bool owns;

    public TextLogSink(TextWriter writer, bool ownsWriter = false)
    {
        this.writer = writer;
        owns = ownsWriter;
    }

    public void Write(LogLevel level, string line)
    {
        // Locking the writer itself makes sinks that share it take turns.
        lock (writer)
        {
            writer.WriteLine(line);
        }
    }

    public void Dispose()
    {
        if (owns)
        {
            writer.Dispose();
        }
    }
}
