namespace Phagefire.Tests.Desktop;

/// <summary>The window game asking a time server of the test's own on 127.0.0.1 (--ntp), before its own time page.</summary>
public sealed class TimeServerWindowTests
{
    // Behind this computer's clock, as a true server may be; only a time far ahead of the device is refused.
    private static readonly DateTime ServerTime = new(2026, 3, 14, 10, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_window_takes_the_servers_time_pays_the_time_away_once_and_quits_with_the_time_moved_on()
    {
        using var server = new LoopbackSntpServer(q => LoopbackSntpServer.Reply(q, ServerTime));
        var local = ServerTime.ToLocalTime();
        // Quit an hour and 29 s before the server's time, so however long the window takes to start, 120 intervals of 30 s were away.
        using var rig = DesktopRig.Launch(dir => PrepareSave(dir, local - TimeSpan.FromSeconds(3600 + 29)), "--ntp", server.Address, "--seed", "3");
        try
        {
            Assert.True(SpinWait.SpinUntil(() => rig.LogText().Contains("==> The time comes from network time."), TimeSpan.FromSeconds(20)),
                "The window never took the server's time.");
            Assert.True(server.Questions >= 1);
            Assert.True(SpinWait.SpinUntil(() => rig.LogText().Contains("Idle bonus: 120 coins for 1 h 0 min away."), TimeSpan.FromSeconds(5)),
                "The time away was not paid as the server's time says.");
            Assert.DoesNotContain("this computer's clock", rig.LogText());

            rig.RequestClose();
            Assert.Equal(0, rig.WaitForExit(TimeSpan.FromSeconds(20)));
            using var save = GameBoot.OpenStore(rig.DataDir, new Phagefire.Platform.DebugLog());
            Assert.Equal(120, save.GetInt("bonuscoins"));
            // The quit saved the server's time moved on by the time the window ran, not a time of this computer's clock.
            Assert.StartsWith(local.ToString("yyyy/MM/dd HH:mm", System.Globalization.CultureInfo.InvariantCulture)[..15], save.GetString("coinbonuslasttime"));
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"{e.Message}\nSave kept in {rig.Keep()}; the log said:\n{rig.LogText()}", e);
        }
    }

    /// <summary>A save past its first run, rate 10, whose last quit was at <paramref name="quit"/> on the network clock.</summary>
    private static void PrepareSave(string dir, DateTime quit)
    {
        using var game = new HeadlessGame(new HeadlessOptions { DataDir = dir });
        game.Step();
        game.Quit();
        game.Store.SetInt("bonusval", 10);
        game.Store.SetString("coinbonuslasttime", quit.ToString("yyyy/MM/dd HH:mm:ss ", System.Globalization.CultureInfo.InvariantCulture));
    }
}
