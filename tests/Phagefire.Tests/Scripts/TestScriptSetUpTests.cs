using System.Diagnostics;

namespace Phagefire.Tests.Scripts;

/// <summary>
/// scripts/test installs the packages the window tests need, or names them in one line where it
/// cannot. Its package tools are stand-ins here: nothing is installed for real.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class TestScriptSetUpTests : IDisposable
{
    private readonly string _stubs = Directory.CreateTempSubdirectory("phagefire-stubs-").FullName;

    public TestScriptSetUpTests()
    {
        // A machine with none of the packages, whose apt-get "installs" them by leaving a mark.
        Stub("dpkg-query", $"""[ -e "{Mark}" ] && echo 'install ok installed' || echo 'unknown ok not-installed'""");
        Stub("apt-get", $"""echo "$@" >> "{Mark}.calls"; case "$1" in install) touch "{Mark}" ;; esac""");
        File.SetUnixFileMode(_stubs, (UnixFileMode)0b111_101_101);
    }

    private string Mark => Path.Combine(_stubs, "installed");

    public void Dispose() => Directory.Delete(_stubs, recursive: true);

    [Fact]
    public void As_root_it_installs_what_is_missing()
    {
        var (exit, output) = SetUp(asUser: null);

        Assert.True(exit == 0, output);
        var calls = File.ReadAllLines(Mark + ".calls");
        Assert.Equal("update -qq", calls[0]);
        Assert.StartsWith("install -y -qq --no-install-recommends xvfb xdotool imagemagick x11-utils pulseaudio ", calls[1]);
    }

    [Fact]
    public void Where_it_cannot_install_it_stops_with_one_line_saying_what_to_run()
    {
        var (exit, output) = SetUp(asUser: "nobody");

        Assert.NotEqual(0, exit);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Matches("^scripts/test: the window and sound tests need xvfb .*pulseaudio .*; run as root: apt-get install -y --no-install-recommends xvfb ", line);
        Assert.False(File.Exists(Mark + ".calls"), "apt-get was run without root");
    }

    /// <summary>Runs the script's set-up alone, as root or as <paramref name="asUser"/>, with the stand-ins first on the PATH.</summary>
    private (int exit, string output) SetUp(string? asUser)
    {
        // A copy beside the stand-ins: the other user may not be let into the folder the repository is in.
        var scripts = Directory.CreateDirectory(Path.Combine(_stubs, "repository", "scripts")).FullName;
        var script = Path.Combine(scripts, "test");
        File.Copy(Path.Combine(RepoRoot(), "scripts", "test"), script);
        var start = new ProcessStartInfo(asUser is null ? "bash" : "runuser") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in asUser is null ? [script, "--set-up-only"] : new[] { "-u", asUser, "--", "bash", script, "--set-up-only" }) start.ArgumentList.Add(arg);
        start.Environment["PATH"] = $"{_stubs}:/usr/sbin:/usr/bin:/sbin:/bin";
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(60)), "the set-up hung");
        p.WaitForExit();
        return (p.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }

    private void Stub(string name, string body)
    {
        var path = Path.Combine(_stubs, name);
        File.WriteAllText(path, $"#!/bin/sh\n{body}\n");
        File.SetUnixFileMode(path, (UnixFileMode)0b111_101_101);
    }

    internal static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Phagefire.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository is not above the test build");
    }
}
