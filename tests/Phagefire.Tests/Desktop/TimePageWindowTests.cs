using Phagefire.Platform;

namespace Phagefire.Tests.Desktop;

/// <summary>The desktop game on its defaults: it serves its own time page, reads it, and keeps the time at quit.</summary>
public sealed class TimePageWindowTests
{
    [Fact]
    public void The_game_serves_and_reads_its_own_time_page_and_keeps_the_time_at_quit()
    {
        using var rig = DesktopRig.Launch("--size", "540x960");
        try
        {
            Assert.True(SpinWait.SpinUntil(() => rig.GameStderr.Contains("==> step 2. Got the info from internet!"), TimeSpan.FromSeconds(15)),
                "The game fetched no time.");
            Assert.Contains("The time page is served at http://127.0.0.1:", rig.GameStderr);
            Assert.DoesNotContain("refused", rig.GameStderr);

            rig.RequestClose();
            Assert.Equal(0, rig.WaitForExit(TimeSpan.FromSeconds(20)));
            using var store = SqlitePreferenceStore.Open(rig.DataDir, new DebugLog());
            var kept = store.GetString("coinbonuslasttime");
            // The page's time, which is this machine's local time of a moment ago.
            Assert.True(LocalTimeText.TryParse(kept, out var at), kept);
            Assert.InRange(DateTime.Now - at, TimeSpan.Zero, TimeSpan.FromMinutes(1));
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"{e.Message}\nKept in {rig.Keep()}; the game said:\n{rig.GameStderr}", e);
        }
    }
}
