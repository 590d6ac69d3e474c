using System.Text;

namespace Vellmire.Engine.Diagnostics;

/// <summary>
/// The debug log's file, kept to a bounded size: once it passes <see cref="MaxBytes"/> it becomes
/// NAME.1 (replacing the older copy) and a new file starts, so at most two files of that size exist.
/// </summary>
public sealed class LogFile : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 4L << 20;

    private readonly object gate = new();
    private StreamWriter? writer;
    private long length;

    private LogFile(string path, long maxBytes)
    {
        Path = path;
        MaxBytes = maxBytes;
    }

    public string Path { get; }

    public long MaxBytes { get; }

    /// <summary>The copy of the previous lines.</summary>
    public string OldPath => Path + ".1";

    /// <summary>Appends to the file, creating its folder; null when it cannot be opened.</summary>
    public static LogFile? Open(string path, long maxBytes = DefaultMaxBytes)
    {
        var file = new LogFile(System.IO.Path.GetFullPath(path), maxBytes);
        return file.Reopen() ? file : null;
    }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            if (writer is null)
            {
                return;
            }
            long bytes = Encoding.UTF8.GetByteCount(line) + 1;
            if (length > 0 && length + bytes > MaxBytes && !Rotate())
            {
                return;
            }
            try
            {
                writer.WriteLine(line);
                length += bytes;
            }
            catch (IOException)
            {
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            Close();
        }
    }

    private bool Rotate()
    {
        Close();
        try
        {
            File.Move(Path, OldPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return Reopen();
    }

    private bool Reopen()
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var info = new FileInfo(Path);
            if (info.Exists && info.Length >= MaxBytes)
            {
                File.Move(Path, OldPath, overwrite: true);
            }
            var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            length = stream.Length;
            writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
            return false;
        }
    }

    private void Close()
    {
        writer?.Dispose();
        writer = null;
    }
}
