/*
 * Lets a test hear what a program plays without a sound card. The constructor builds a temporary
 * folder, starts the server in it and returns only when a client gets an answer. A test then hands
 * Environment to the program it launches and calls StartRecording and StopRecording around the
 * playback to get the samples. Start and Run serve the server, the probe and the recorder alike,
 * so they share one socket and cookie.
 */
using System.Diagnostics;

namespace Phagefire.Tests.Desktop;

/// <summary>
/// A PulseAudio server of our own with a null sink, which paces playback like a sound card, and a
/// recorder on that sink's monitor. Programs reach it through <see cref="Environment"/>. Every
/// process it starts it ends by PID.
/// </summary>
internal sealed class PrivateSoundServer : IDisposable
{
    private readonly string _dir;
    private readonly Process _server;
    /// <summary>
    /// Set only while a recording runs; StopRecording clears it, so a second stop throws and
    /// Dispose finds nothing left to end.
    /// </summary>
    private Process? _recorder;
    private string? _recording;

    public PrivateSoundServer()
    {
        // Looks through PATH first, so a missing tool is named instead of surfacing as a failed
        // process start. System.Environment is spelled out because the property below hides the
        // class name.
        foreach (var tool in new[] { "pulseaudio", "pactl", "parecord" })
            if (!(System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool))))
                Assert.Fail($"{tool} is not installed; the sound test needs it. Run bash scripts/test, which installs it.");
        _dir = Directory.CreateTempSubdirectory("phagefire-pulse-").FullName;
        var runtime = Directory.CreateDirectory(Path.Combine(_dir, "xdg")).FullName;
        var home = Directory.CreateDirectory(Path.Combine(_dir, "home")).FullName;
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // Must be filled before the first call to Start, which copies it into the process it
        // describes.
        Environment = new Dictionary<string, string>
        {
            ["PULSE_SERVER"] = "unix:" + Path.Combine(_dir, "pulse.sock"),
            ["PULSE_COOKIE"] = Path.Combine(_dir, "pulse.cookie"),
        };

        // Without daemonizing, the server stays our direct child and its PID is the one to end. -n
        // skips the default script, so just the modules listed here load, and an idle time of -1
        // keeps it up with no client connected.
        var start = Start("pulseaudio", "-n", "--daemonize=no", "--exit-idle-time=-1", "--realtime=no", "--high-priority=no",
            "--disable-shm=yes", "--log-target=stderr",
            $"--load=module-native-protocol-unix auth-anonymous=1 socket={Path.Combine(_dir, "pulse.sock")}",
            // Without norewinds the recording loses sound.
            "--load=module-null-sink sink_name=testsink rate=44100 channels=2 norewinds=1",
            "--load=module-always-sink");
        // A home and runtime folder of its own keep the server away from the user's PulseAudio
        // settings and state.
        start.Environment["HOME"] = home;
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        _server = Run(start);
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!Ready())
        {
            // A constructor that throws leaves the caller nothing to dispose, so it cleans up
            // itself before failing.
            if (_server.HasExited || DateTime.UtcNow > deadline) { Dispose(); Assert.Fail("The private sound server did not start."); }
            Thread.Sleep(50);
        }
    }

    public IReadOnlyDictionary<string, string> Environment { get; }

    public void StartRecording()
    {
        _recording = Path.Combine(_dir, "recording.wav");
        // A short latency, or the recording loses sound.
        _recorder = Run(Start("parecord", "--latency-msec=20", "-d", "testsink.monitor", "--file-format=wav", _recording));
    }

    /// <summary>Ends the recording (SIGINT, so the file is finished) and returns its first channel.</summary>
    public float[] StopRecording()
    {
        if (_recorder is null || _recording is null) throw new InvalidOperationException("Nothing is being recorded.");
        // Process.Kill would end parecord at once on Unix, with no chance to complete the file, so
        // the signal goes through the kill command.
        using (var interrupt = Process.Start("kill", ["-INT", _recorder.Id.ToString()])) interrupt.WaitForExit();
        if (!_recorder.WaitForExit(10_000)) Assert.Fail("parecord did not finish its file.");
        _recorder.Dispose();
        _recorder = null;
        return WavFile.FirstChannel(File.ReadAllBytes(_recording));
    }

    /// <summary>
    /// pactl info exits with 0 only if it reached the server, so this tests the socket and not
    /// merely that the process lives.
    /// </summary>
    private bool Ready()
    {
        using var probe = Run(Start("pactl", "info"));
        return probe.WaitForExit(5000) && probe.ExitCode == 0;
    }

    /// <summary>
    /// Arguments go in as a list, so a --load value with spaces stays one argument without quoting.
    /// </summary>
    private ProcessStartInfo Start(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (key, value) in Environment) start.Environment[key] = value;
        return start;
    }

    /// <summary>
    /// Both outputs are redirected, so they must be read even though nothing uses them: a full pipe
    /// would block the child.
    /// </summary>
    private static Process Run(ProcessStartInfo start)
    {
        var p = Process.Start(start)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>
    /// Processes end before their folder goes, since they keep files in it. A folder that cannot be
    /// deleted does not fail the test.
    /// </summary>
    public void Dispose()
    {
        DesktopRig.Kill(_recorder);
        DesktopRig.Kill(_server);
        _recorder?.Dispose();
        _server.Dispose();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
