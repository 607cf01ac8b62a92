using System.Diagnostics;

namespace Phagefire.WindowBench;

/// <summary>
/// A PulseAudio server of the bench's own with a null sink, which paces playback like a sound card,
/// and a recorder on its monitor. Programs started after it reach it through the environment it sets.
/// Every process it starts it ends by its id.
/// </summary>
internal sealed class SoundServer : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("phagefire-bench-pulse-").FullName;
    private readonly Process _server;
    private Process? _recorder;

    public SoundServer()
    {
        var runtime = Directory.CreateDirectory(Path.Combine(_dir, "xdg")).FullName;
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Environment.SetEnvironmentVariable("PULSE_SERVER", "unix:" + Path.Combine(_dir, "pulse.sock"));
        Environment.SetEnvironmentVariable("PULSE_COOKIE", Path.Combine(_dir, "pulse.cookie"));
        var start = Start("pulseaudio", "-n", "--daemonize=no", "--exit-idle-time=-1", "--realtime=no", "--high-priority=no",
            "--disable-shm=yes", $"--log-target=file:{Path.Combine(_dir, "pulse.log")}",
            $"--load=module-native-protocol-unix auth-anonymous=1 socket={Path.Combine(_dir, "pulse.sock")}",
            // Without norewinds the recording loses sound.
            "--load=module-null-sink sink_name=benchsink rate=44100 channels=2 norewinds=1",
            "--load=module-always-sink");
        start.Environment["HOME"] = Directory.CreateDirectory(Path.Combine(_dir, "home")).FullName;
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        _server = Run(start);
        var clock = Stopwatch.StartNew();
        while (!Ready())
        {
            if (_server.HasExited || clock.Elapsed > TimeSpan.FromSeconds(20)) throw new InvalidOperationException("The sound server did not start.");
            Thread.Sleep(50);
        }
    }

    private string Recording => Path.Combine(_dir, "recording.raw");

    public void StartRecording() =>
        // A short latency, or the recording loses sound.
        _recorder = Run(Start("parecord", "--latency-msec=20", "-d", "benchsink.monitor", "--raw",
            "--format=s16le", "--rate=44100", "--channels=1", Recording));

    /// <summary>Ends the recording and returns it, 44,100 samples a second.</summary>
    public float[] StopRecording()
    {
        using (var interrupt = Process.Start("kill", ["-INT", _recorder!.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) interrupt.WaitForExit();
        _recorder.WaitForExit(10_000);
        _recorder.Dispose();
        _recorder = null;
        var bytes = File.ReadAllBytes(Recording);
        var samples = new float[bytes.Length / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, i * 2) / 32768f;
        return samples;
    }

    private static bool Ready()
    {
        using var probe = Run(Start("pactl", "info"));
        return probe.WaitForExit(5000) && probe.ExitCode == 0;
    }

    private static ProcessStartInfo Start(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>Starts a tool whose output is read and dropped, so it never waits on a full pipe.</summary>
    private static Process Run(ProcessStartInfo start)
    {
        var p = Process.Start(start)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    public void Dispose()
    {
        foreach (var p in new[] { _recorder, _server })
        {
            if (p is null) continue;
            if (!p.HasExited) p.Kill();
            p.WaitForExit();
            p.Dispose();
        }
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
