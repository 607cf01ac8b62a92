using System.Diagnostics;
using Phagefire.StoreSoak;

namespace Phagefire.Tests.Platform.Storage;

public class StoreKillTests
{
    private const int Kills = 5;

    [Fact]
    public async Task Writers_killed_mid_commit_leave_every_committed_step_whole()
    {
        using var dir = new StoreDirectory();
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { typeof(Soak).Assembly.Location, "soak", dir.Path, Kills.ToString() }) start.ArgumentList.Add(arg);

        using var soak = Process.Start(start)!;
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        limit.Token.Register(() => soak.Kill(entireProcessTree: true));
        var errors = soak.StandardError.ReadToEndAsync();
        var output = await soak.StandardOutput.ReadToEndAsync();
        await soak.WaitForExitAsync();
        Assert.False(limit.IsCancellationRequested, "the soak did not finish in time");

        Assert.True(soak.ExitCode == 0, $"exit {soak.ExitCode}\n{output}\n{await errors}");
        Assert.Contains($"soak: {Kills} kills", output);
        // Each cycle waits for the writer's first commit, so the counter moved at least once per kill.
        using var store = dir.Open();
        Assert.Null(store.Problem);
        Assert.True(store.GetInt(Keys.Counter) >= Kills, $"counter {store.GetInt(Keys.Counter)}");
    }

    // The dotnet that runs this test; the SDK names it for child processes.
    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
}
