namespace Phagefire.Tests.Desktop;

/// <summary>Keys in the real window: taps sent by xdotool, each let go before a frame can see it held.</summary>
public sealed class KeyTapWindowTests
{
    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(600);

    [Fact]
    public void Taps_quicker_than_a_frame_walk_the_focus_open_the_settings_go_back_and_quit()
    {
        // At 20 frames a second a frame lasts 50 ms: a quick tap comes whole between two reads of the keyboard.
        using var rig = DesktopRig.Launch("--size", "540x960", "--seed", "5", "--fps", "20");
        try
        {
            // Keys sent before the menu is up would be lost: wait for its ring (on "play").
            var menu = rig.Screenshot("menu");
            Assert.True(SpinWait.SpinUntil(() => RingPixels(menu = rig.Screenshot("menu")) > 50, TimeSpan.FromSeconds(15)), "No focus ring on the menu.");
            Thread.Sleep(Settle);
            // From "play", five steps forward come round to the settings button (Tab and Right both step
            // on, a Shift+Tab and a Tab on the way), all sent at once: several presses inside one frame
            // each count. No key follows itself: on a busy X server a release and a press of the same key
            // can come stamped within 20 ms and read as the system's auto-repeat, which is no new press.
            Tap(rig, "Tab", "Right", "Tab", "shift+Tab", "Right", "Tab", "Right");
            var ring = menu;
            Assert.True(SpinWait.SpinUntil(() => !(ring = rig.Screenshot("ring-on-settings")).SameAs(menu), TimeSpan.FromSeconds(5)), "The Tabs did not move the ring.");
            Thread.Sleep(Settle);
            ring = rig.Screenshot("ring-on-settings");
            Tap(rig, "Return");
            Thread.Sleep(Settle);
            // The settings panel shows the ring (on its close button); a level started by a lost Tab would not.
            var settings = rig.Screenshot("settings");
            Assert.False(settings.SameAs(ring), "Enter did nothing.");
            Assert.True(RingPixels(settings) > 50, "No focus ring: Enter did not open the settings.");
            // Escape closes the settings, then asks before quitting with the focus on "Stay"; left, Enter quits.
            Tap(rig, "Escape");
            Thread.Sleep(Settle);
            Tap(rig, "Escape");
            Thread.Sleep(Settle);
            Tap(rig, "Left");
            rig.Screenshot("ring-on-quit");
            Tap(rig, "Return");
            // Only the quit answer ends the game here (nothing asked the window to close), and its quit step ran.
            Assert.Equal(0, rig.WaitForExit(TimeSpan.FromSeconds(20)));
            Assert.Equal(("int", 0L), WindowSave.Int(rig.DataDir, "appstarted"));
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"{e.Message}\nScreenshots and save kept in {rig.Keep()}; the log said:\n{rig.LogText()}", e);
        }
    }

    /// <summary>Pixels of the ring's own bright colour.</summary>
    private static int RingPixels(Screenshot shot)
    {
        int count = 0;
        for (int y = 0; y < shot.Height; y++)
            for (int x = 0; x < shot.Width; x++)
                if (shot.Pixel(x, y) == (255, 236, 140)) count++;
        return count;
    }

    /// <summary>
    /// Keys tapped one after the other, 25 ms apart: two of them to a frame, each let go well inside it
    /// (a key pressed again within 20 ms of its release would read as the system's auto-repeat).
    /// Then a pause for the game to answer.
    /// </summary>
    private static void Tap(DesktopRig rig, params string[] keys)
    {
        rig.Xdotool(["key", "--delay", "25", .. keys]);
        Thread.Sleep(150);
    }
}
