namespace Vellmire.Engine.Diagnostics;

/// <summary>Writes lines to a text writer (standard error, a log file).</summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    private readonly TextWriter writer;
    private readonly bool owns;

    public TextLogSink(TextWriter writer, bool ownsWriter = false)
    {
        this.writer = writer;
        owns = ownsWriter;
    }

    /// <summary>Appends to a file, creating its folder; null when the file cannot be opened.</summary>
    public static TextLogSink? ForFile(string path)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            var stream = new StreamWriter(path, append: true) { AutoFlush = true };
            return new TextLogSink(stream, ownsWriter: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Write(LogLevel level, string line)
    {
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
