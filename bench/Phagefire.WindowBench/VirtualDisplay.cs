/*
 * Runs an Xvfb server for as long as the object lives; the constructor blocks until the server has
 * reported its display number, so Name can be used at once.
 */
using System.Diagnostics;

namespace Phagefire.WindowBench;

/// <summary>A private Xvfb screen; it picks a free display number itself (-displayfd).</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _xvfb;

    public VirtualDisplay(string screen, int maxClients)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", "-maxclients", maxClients.ToString() })
            start.ArgumentList.Add(a);
        _xvfb = Process.Start(start)!;
        // Error output is read and dropped, because a full pipe would block the server.
        _xvfb.ErrorDataReceived += (_, _) => { };
        _xvfb.BeginErrorReadLine();
        var line = _xvfb.StandardOutput.ReadLineAsync();
        // If Xvfb exits early the line is null, which fails the parse and lands here too.
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out _))
        {
            _xvfb.Kill();
            throw new InvalidOperationException("Xvfb did not report a display.");
        }
        Name = ":" + line.Result!.Trim();
    }

    public string Name { get; }

    public void Dispose()
    {
        if (!_xvfb.HasExited) _xvfb.Kill();
        _xvfb.WaitForExit();
        _xvfb.Dispose();
    }
}
