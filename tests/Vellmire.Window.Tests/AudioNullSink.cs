/*
 * Runs a throwaway PulseAudio server and a parecord process out of one temporary folder, which
 * holds the socket, the server's configuration and the recording. The constructor returns only
 * once the server's socket exists and PULSE_SERVER points to it, so a sound device must be opened
 * after construction to land in the sink. StartRecording and StopRecording then come in that
 * order, and Dispose ends whatever is still running. Launch and WaitFor carry the process handling
 * for both programs.
 */
using System.Diagnostics;
using System.Text;

namespace Vellmire.Window.Tests;

/// <summary>
/// A private PulseAudio server whose only device is a null sink, made the sound device of this process;
/// parecord records its monitor to a WAV file. Disposing stops both and puts the environment back.
/// </summary>
public sealed class AudioNullSink : IDisposable
{
    public const string SinkName = "game_sink";
    public const int SampleRate = 48000;

    /// <summary>
    /// Bounds each wait for a process: the server's socket, the first recorded sound, and the
    /// recorder's exit after the interrupt.
    /// </summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);

    private readonly string folder = Directory.CreateTempSubdirectory("vellmire-audio-").FullName;
    private readonly StringBuilder serverOutput = new();
    private readonly Process server;
    private readonly string? previousServer;
    /// <summary>
    /// Null except between StartRecording and StopRecording, so StopRecording can refuse a call out
    /// of turn.
    /// </summary>
    private Process? recorder;

    public AudioNullSink()
    {
        string socket = Path.Combine(folder, "pulse.sock");
        string config = Path.Combine(folder, "null-sink.pa");
        File.WriteAllLines(config,
        [
            $"load-module module-null-sink sink_name={SinkName} rate={SampleRate} channels=2 norewinds=1",
            $"load-module module-native-protocol-unix auth-anonymous=1 socket={socket}",
            $"set-default-sink {SinkName}",
        ]);
        server = Launch(Find("pulseaudio")!,
            ["-n", "-F", config, "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no"], serverOutput);
        Server = $"unix:{socket}";
        // Starting the process does not mean it accepts clients yet; the socket file is the sign
        // that it listens.
        WaitFor(() => File.Exists(socket), server, "the PulseAudio server did not open its socket");
        // Set last, so a server that fails to start leaves the environment of this process as it
        // was.
        previousServer = AudioNative.SetEnvironment("PULSE_SERVER", Server);
    }

    public static bool Available => Find("pulseaudio") is not null && Find("parecord") is not null;

    /// <summary>The address of the server, as PULSE_SERVER takes it.</summary>
    public string Server { get; }

    public string RecordingPath => Path.Combine(folder, "recording.wav");

    /// <summary>Starts recording the sink and returns once the recording is running.</summary>
    public void StartRecording()
    {
        recorder = Launch(Find("parecord")!,
        [
            "-d", $"{SinkName}.monitor", "--file-format=wav", "--format=s16le", $"--rate={SampleRate}", "--channels=2",
            RecordingPath,
        ], new StringBuilder());
        // A 44-byte WAV header plus 50 ms of sound: 48000 / 20 = 2400 frames of 4 bytes (two
        // 16-bit channels), 9644 bytes in all. A header alone would not show that sound is
        // flowing.
        long someSilence = 44 + SampleRate / 20 * 4;
        WaitFor(() => File.Exists(RecordingPath) && new FileInfo(RecordingPath).Length > someSilence,
            recorder, "parecord did not start recording");
    }

    /// <summary>Ends the recording as Ctrl-C would, so the file is completed, and reads it.</summary>
    public AudioWav StopRecording()
    {
        Process running = recorder ?? throw new InvalidOperationException("not recording");
        AudioNative.Interrupt(running.Id);
        if (!running.WaitForExit(StartLimit))
        {
            running.Kill();
        }
        recorder = null;
        return AudioWav.Load(RecordingPath);
    }

    public void Dispose()
    {
        // The recorder goes before the server it is connected to. Both must have exited before the
        // folder they write to is deleted.
        foreach (Process? p in new[] { recorder, server })
        {
            if (p is { HasExited: false })
            {
                p.Kill();
                p.WaitForExit();
            }
            p?.Dispose();
        }
        AudioNative.SetEnvironment("PULSE_SERVER", previousServer);
        Directory.Delete(folder, recursive: true);
    }

    private Process Launch(string program, string[] arguments, StringBuilder output)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["XDG_RUNTIME_DIR"] = folder;
        // Null only while the constructor launches the server itself; the recorder, launched
        // later, is pointed at the private server.
        if (Server is not null)
        {
            start.Environment["PULSE_SERVER"] = Server;
        }
        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(output, e.Data);
        process.Start();
        // Both redirected pipes have to be drained, even when the text is not used, or a talkative
        // process would block once a pipe is full.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>
    /// Polls every 10 ms until the condition holds, and gives up early when the process has died,
    /// since it can no longer become true.
    /// </summary>
    private void WaitFor(Func<bool> ready, Process process, string failure)
    {
        var waited = Stopwatch.StartNew();
        while (!ready())
        {
            if (process.HasExited || waited.Elapsed > StartLimit)
            {
                throw new InvalidOperationException($"{failure}:{Environment.NewLine}{serverOutput}");
            }
            Thread.Sleep(10);
        }
    }

    private static void Append(StringBuilder output, string? line)
    {
        if (line is not null)
        {
            // Standard output and standard error arrive on different threads, and StringBuilder is
            // not thread-safe. A null line only marks the end of a stream.
            lock (output)
            {
                output.AppendLine(line);
            }
        }
    }

    private static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);
}
