using System.Diagnostics;
using System.Text;

namespace Phagefire.StoreSoak;

/// <summary>A writer started as a child process: the last step it printed, and a SIGKILL.</summary>
public sealed class WriterProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _errors = new();
    private readonly ManualResetEventSlim _firstStep = new();
    private int _lastPrinted;

    private WriterProcess(string dir)
    {
        _process = new Process { StartInfo = SelfStartInfo("write", dir) };
        _process.OutputDataReceived += (_, e) =>
        {
            if (!int.TryParse(e.Data, out var step)) return;
            Volatile.Write(ref _lastPrinted, step);
            _firstStep.Set();
        };
        _process.ErrorDataReceived += (_, e) => { lock (_errors) _errors.AppendLine(e.Data); };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static WriterProcess Start(string dir) => new(dir);

    /// <summary>Waits for the first committed step; false if none came in time or the writer ended.</summary>
    public bool WaitForFirstStep(TimeSpan timeout) => _firstStep.Wait(timeout) && !_process.HasExited;

    /// <summary>The last step the writer printed, 0 before its first; final once <see cref="Kill"/> returns.</summary>
    public int LastPrinted => Volatile.Read(ref _lastPrinted);

    /// <summary>Kills the writer at once (SIGKILL) and waits until its output has been read to the end.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public string Errors
    {
        get { lock (_errors) return _errors.ToString(); }
    }

    public void Dispose()
    {
        _process.Dispose();
        _firstStep.Dispose();
    }

    // Started the way this process was: through the dotnet host with this dll, or as the app itself.
    private static ProcessStartInfo SelfStartInfo(params string[] args)
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("The path of this process is unknown.");
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(WriterProcess).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }
}
