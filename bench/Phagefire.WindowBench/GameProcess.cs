using System.Diagnostics;

namespace Phagefire.WindowBench;

/// <summary>A built program (a .dll run by dotnet, or a published executable) started on a display; its output is kept, not shown.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly System.Text.StringBuilder _stderr = new();

    public GameProcess(string dll, string display, params string[] args)
    {
        bool managed = dll.EndsWith(".dll", StringComparison.Ordinal);
        var start = new ProcessStartInfo(managed ? "dotnet" : dll) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (managed) start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        // A benchmark talks to nothing beyond this machine: no public time servers.
        start.Environment["PHAGEFIRE_NTP"] = "off";
        _process = Process.Start(start)!;
        Stdout = _process.StandardOutput.ReadToEndAsync();
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_stderr) _stderr.AppendLine(e.Data); };
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;
    public bool HasExited => _process.HasExited;
    public Task<string> Stdout { get; }
    public string Stderr { get { lock (_stderr) return _stderr.ToString(); } }

    public bool WaitForExit(TimeSpan timeout) => _process.WaitForExit(timeout);

    /// <summary>The exit code; a process ended by a signal shows 128 + the signal, as a shell shows it.</summary>
    public int ExitCode => _process.ExitCode;

    /// <summary>Seconds of processor time (all threads) used so far, from /proc.</summary>
    public double CpuSeconds()
    {
        var stat = File.ReadAllText($"/proc/{Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // utime and stime are fields 14 and 15 of the line, 12 and 13 after the name.
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / 100.0;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }
        _process.Dispose();
    }
}
