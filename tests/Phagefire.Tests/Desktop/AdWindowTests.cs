namespace Phagefire.Tests.Desktop;

/// <summary>
/// Rewarded videos of the local ad network in a real window: watched to the end, and closed early.
/// The close is a tap as quick as a touchpad's (pressed and let go between two frames), and the back
/// key tapped as quickly.
/// </summary>
public sealed class AdWindowTests
{
    private const string Granted = "Reward granted: revive";

    // Places in the 540x960 window, and colours found there.
    private static readonly (int X, int Y) ReviveButton = (270, 581), ReviveButtonBody = (160, 590), CloseAd = (492, 47), AdMark = (26, 30);
    private static readonly (int X, int Y) CollectButton = (200, 537);
    private static readonly (byte, byte, byte) VideoPurple = (77, 42, 168), AdYellow = (255, 211, 77), CollectGreen = (39, 196, 107);

    [Fact]
    public void A_video_watched_to_the_end_revives_the_ship_and_one_closed_early_does_not()
    {
        // A level far enough on that the viruses soon reach a ship left standing; the log lines on stderr tell the grants.
        using var rig = DesktopRig.Launch(PrepareSave, "--size", "540x960", "--seed", "3", "--ads", "fill=1,latency=0.2", "--verbose");
        try
        {
            rig.Xdotool("windowmove", rig.WindowId, "0", "0");
            Thread.Sleep(1500);
            rig.Xdotool("mousemove", "--window", rig.WindowId, "270", "758", "sleep", "0.1", "mousedown", "1", "sleep", "0.1");
            for (int y = 730; y >= 558; y -= 28) rig.Xdotool("mousemove", "--window", rig.WindowId, "270", y.ToString(), "sleep", "0.04");
            rig.Xdotool("sleep", "0.1", "mouseup", "1");

            WaitFor(rig, "the revive offer", () => Shows(rig, ReviveButtonBody, VideoPurple), TimeSpan.FromSeconds(40));
            Click(rig, ReviveButton);
            WaitFor(rig, "the ad", () => Shows(rig, AdMark, AdYellow), TimeSpan.FromSeconds(5));
            // The countdown runs five seconds; the game stands still behind it.
            Thread.Sleep(5600);
            Assert.True(Shows(rig, AdMark, AdYellow), "The ad went away by itself.");
            Assert.DoesNotContain(Granted, rig.GameStderr);
            rig.Xdotool("key", "Escape");
            WaitFor(rig, "the revive", () => rig.GameStderr.Contains(Granted), TimeSpan.FromSeconds(5));
            Thread.Sleep(500);
            Assert.False(Shows(rig, ReviveButtonBody, VideoPurple), "The revive offer is still up after the reward.");
            Assert.False(Shows(rig, AdMark, AdYellow), "The ad is still up after its close.");

            // Hit again once the invulnerable time is over: this video is closed at once.
            WaitFor(rig, "the second revive offer", () => Shows(rig, ReviveButtonBody, VideoPurple), TimeSpan.FromSeconds(40));
            Click(rig, ReviveButton);
            WaitFor(rig, "the second ad", () => Shows(rig, AdMark, AdYellow), TimeSpan.FromSeconds(5));
            Thread.Sleep(800);
            rig.Xdotool("mousemove", "--window", rig.WindowId, CloseAd.X.ToString(), CloseAd.Y.ToString(), "sleep", "0.1", "click", "1");
            Thread.Sleep(400);
            Assert.True(Shows(rig, ReviveButtonBody, VideoPurple), "Closing the ad early did not leave the revive offer counting.");
            WaitFor(rig, "the game over", () => Shows(rig, CollectButton, CollectGreen), TimeSpan.FromSeconds(8));
            Assert.Equal(1, Count(rig.GameStderr, Granted));
            Assert.Equal(2, Count(rig.GameStderr, "HandleRewardedAdOpening event received"));

            rig.RequestClose();
            Assert.Equal(0, rig.WaitForExit(TimeSpan.FromSeconds(20)));
            Assert.DoesNotContain("Unhandled exception", rig.GameStderr);
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"{e.Message}\nScreenshots and save kept in {rig.Keep()}; the game said:\n{rig.GameStderr}", e);
        }
    }

    private static void PrepareSave(string dir)
    {
        // A headless game writes the save, and is quit and disposed before the rig starts the
        // desktop program on the same directory.
        using var game = new HeadlessGame(new HeadlessOptions { DataDir = dir });
        game.Step(2);
        game.Store.SetInt("level", 40);
        game.Quit();
    }

    private static bool Shows(DesktopRig rig, (int X, int Y) at, (byte R, byte G, byte B) colour)
    {
        // Each look takes a new screenshot under the same name, so look.png holds the latest one.
        // A channel may be off by 12 either way: for a wanted 77, 65 to 89 pass.
        var (r, g, b) = rig.Screenshot("look").Pixel(at.X, at.Y);
        return Math.Abs(r - colour.R) <= 12 && Math.Abs(g - colour.G) <= 12 && Math.Abs(b - colour.B) <= 12;
    }

    /// <summary>
    /// The condition is tried about every 100 ms plus the time it takes itself, and one last slow
    /// look can run past the limit.
    /// </summary>
    private static void WaitFor(DesktopRig rig, string what, Func<bool> seen, TimeSpan within) =>
        Assert.True(SpinWait.SpinUntil(() => { Thread.Sleep(100); return seen(); }, within), $"No sign of {what} within {within.TotalSeconds} s.");

    private static void Click(DesktopRig rig, (int X, int Y) at) =>
        rig.Xdotool("mousemove", "--window", rig.WindowId, at.X.ToString(), at.Y.ToString(), "sleep", "0.1", "mousedown", "1", "sleep", "0.1", "mouseup", "1", "sleep", "0.1");

    /// <summary>
    /// Only whole lines count, and TrimEnd drops a carriage return left by the split.
    /// </summary>
    private static int Count(string text, string line) => text.Split('\n').Count(l => l.TrimEnd() == line);
}
