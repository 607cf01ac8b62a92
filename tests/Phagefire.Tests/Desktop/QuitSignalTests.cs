using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Phagefire.Tests.Desktop;

/// <summary>SIGTERM and Ctrl+C end the game as a closed window does: the quit step runs, the journal folds, exit 0.</summary>
public sealed class QuitSignalTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(40);

    public static TheoryData<string> Signals => new() { "TERM", "INT" };

    /// <summary>Each signal on each kind of headless run, with the last line the run prints.</summary>
    public static TheoryData<string, string[], string> HeadlessRuns => new()
    {
        { "TERM", ["--frames", "100000000"], @"^Ran \d+ frames headless\.$" },
        { "INT", ["--frames", "100000000"], @"^Ran \d+ frames headless\.$" },
        { "TERM", ["--autoplay", "--levels", "1000"], @"^\d+ of \d+ levels cleared; level is now \d+\.$" },
    };

    [Theory]
    [MemberData(nameof(HeadlessRuns))]
    public async Task A_headless_run_ends_cleanly_on_a_signal(string signal, string[] run, string lastLine)
    {
        var dir = Directory.CreateTempSubdirectory("phagefire-signal-").FullName;
        var start = DesktopRig.Dotnet(["--headless", .. run, "--data-dir", dir]);
        using var game = Process.Start(start)!;
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            // The journal's index appears once the save is open and the frames run.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(dir, "prefs.db-shm")) || game.HasExited, Limit), "the save never opened");
            if (game.HasExited) Assert.Fail(await stderr);

            Send(signal, game.Id);

            Assert.True(game.WaitForExit(Limit), $"SIG{signal}: the game did not end");
            Assert.True(game.ExitCode == 0, $"SIG{signal}: exit {game.ExitCode}\n{await stderr}");
            Assert.Matches(lastLine, (await stdout).TrimEnd().Split('\n')[^1]);
            AssertQuitCleanly(dir, signal);
        }
        finally
        {
            DesktopRig.Kill(game);
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Signals))]
    public void A_window_ends_cleanly_on_a_signal(string signal)
    {
        // Offline, the game marks the run's notice as shown; only the quit step marks it back.
        using var rig = DesktopRig.Launch("--offline");
        Assert.True(SpinWait.SpinUntil(() => Read(rig.DataDir, "appstarted") == "1", Limit), "the offline notice was never noted");

        Send(signal, rig.Game.Id);

        Assert.Equal(0, rig.WaitForExit(Limit));
        AssertQuitCleanly(rig.DataDir, signal);
        Assert.Equal("", rig.GameStderr);
    }

    /// <summary>The quit step wrote its mark, and the journal was folded into the file and removed.</summary>
    private static void AssertQuitCleanly(string dir, string signal)
    {
        Assert.False(File.Exists(Path.Combine(dir, "prefs.db-wal")), $"{signal}: the journal was left unfolded");
        Assert.Equal("0", Read(dir, "appstarted"));
    }

    private static string? Read(string dir, string key)
    {
        if (!File.Exists(Path.Combine(dir, "prefs.db"))) return null;
        // Read-only: a reader must not leave a journal of its own behind.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(dir, "prefs.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        try { return command.ExecuteScalar()?.ToString(); }
        catch (SqliteException) { return null; } // the table is not made yet
    }

    private static void Send(string signal, int pid)
    {
        using var kill = Process.Start("kill", ["-s", signal, pid.ToString()]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
