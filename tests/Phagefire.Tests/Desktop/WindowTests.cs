using System.Text.RegularExpressions;

namespace Phagefire.Tests.Desktop;

/// <summary>
/// The desktop build in a real window on a private X screen. A launch costs seconds, so one launch
/// carries every check that needs a window.
/// </summary>
public sealed class WindowTests
{
    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(600);

    [Fact]
    public void Window_draws_letterboxes_ignores_escape_and_f12_and_closes_cleanly()
    {
        using var rig = DesktopRig.Launch("--size", "540x960", "--seed", "3", "--stats");
        try
        {
            Assert.Equal("Phagefire", rig.Xdotool("getwindowname", rig.WindowId).Trim());
            // Keep the window on the screen whatever size it takes.
            rig.Xdotool("windowmove", rig.WindowId, "0", "0");
            Thread.Sleep(Settle * 2);

            var first = rig.Screenshot("first");
            Assert.Equal((540, 960), (first.Width, first.Height));
            Assert.True(first.DistinctColours() > 64, $"The window shows only {first.DistinctColours()} colours.");
            // Exactly 9:16: the game fills the window, no bars.
            Assert.Equal((0, 0, 540, 960), first.NonBlackBounds());

            rig.Press("F12");
            rig.Press("Escape");
            Thread.Sleep(Settle);
            Assert.False(rig.Game.HasExited, "Escape (or F12) ended the game.");
            // On the menu Escape asks before quitting; a second Escape closes the question.
            rig.Press("Escape");
            Thread.Sleep(Settle);
            Assert.Empty(Directory.EnumerateFileSystemEntries(rig.GameCwd));

            // The mouse is the finger: a short drag does not start a level, a long one does.
            // The window is half the game's 1080x1920 screen, so 40 window pixels are 80 of the game's.
            Drag(rig, 270, 758, 270, 718);
            Thread.Sleep(Settle);
            Assert.DoesNotContain(StartedLine, rig.LogText());
            Drag(rig, 270, 758, 270, 558);
            Assert.True(SpinWait.SpinUntil(() => rig.LogText().Contains(StartedLine), TimeSpan.FromSeconds(5)), "A long drag did not start a level.");

            // Wider than 9:16: bars left and right. Taller: bars above and below.
            AssertLetterbox(rig, "wide", 900, 600, (281, 0, 338, 600));
            AssertLetterbox(rig, "tall", 450, 1000, (0, 100, 450, 800));

            rig.RequestClose();
            Assert.Equal(0, rig.WaitForExit(TimeSpan.FromSeconds(20)));
            Assert.True(File.Exists(Path.Combine(rig.DataDir, "prefs.db")), "Closing the window left no store file.");
            // The debug lines went to the log file; a normal run says nothing on standard error.
            Assert.Equal("", rig.GameStderr);
            AssertStatsLines(rig.LogText());
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"{e.Message}\nScreenshots and save kept in {rig.Keep()}; the game said:\n{rig.GameStderr}", e);
        }
    }

    /// <summary>Each second's stats line: the mean and the worst frame, the frames over budget, collections per generation and the heap.</summary>
    private static void AssertStatsLines(string log)
    {
        var lines = Regex.Matches(log, @"stats: (\d+) frames, frame ([\d.]+) ms \(worst ([\d.]+) ms, (\d+) over budget\), draw [\d.]+ ms, " +
            @"allocated \d+ B/frame \(drawing \d+ B/frame, process \d+ B/frame\), \d+ triangles, \d+ batches, GCs gen0 \d+ gen1 \d+ gen2 \d+, heap ([\d.]+) MB");
        Assert.True(lines.Count >= 3, $"{lines.Count} stats lines in a run of several seconds");
        foreach (Match line in lines)
        {
            double Number(int group) => double.Parse(line.Groups[group].Value, System.Globalization.CultureInfo.InvariantCulture);
            // The mean is rounded to 0.01 ms and the worst to 0.1 ms.
            Assert.True(Number(3) >= Number(2) - 0.05, $"the worst frame is shorter than the mean: {line.Value}");
            Assert.InRange(Number(4), 0, Number(1));
            Assert.True(Number(5) > 1, $"a managed heap under 1 MB: {line.Value}");
        }
    }

    [Fact]
    public void Out_of_focus_or_minimised_the_game_stands_still_and_a_close_still_quits_with_the_save_complete()
    {
        using var rig = DesktopRig.Launch("--size", "540x960", "--seed", "5");
        try
        {
            Thread.Sleep(Settle * 2);
            Drag(rig, 270, 758, 270, 558);
            Assert.True(SpinWait.SpinUntil(() => rig.LogText().Contains(StartedLine), TimeSpan.FromSeconds(5)), "A long drag did not start a level.");

            rig.FocusElsewhere();
            Assert.True(SpinWait.SpinUntil(() => rig.LogText().Contains("window: paused"), TimeSpan.FromSeconds(5)), "Losing the focus did not pause the game.");
            Thread.Sleep(Settle);
            var paused = rig.Screenshot("paused");
            Thread.Sleep(Settle * 2);
            Assert.True(paused.SameAs(rig.Screenshot("paused-later")), "The level moved on while the window was out of focus.");

            // Back in focus, the level waits under its pause overlay instead of going on under the player's hand.
            rig.FocusGame();
            Assert.True(SpinWait.SpinUntil(() => rig.LogText().Contains(LevelPause.PausedLine), TimeSpan.FromSeconds(5)), "The pause overlay did not open when the focus came back.");
            Thread.Sleep(Settle);
            var overlay = rig.Screenshot("overlay");
            Assert.False(paused.SameAs(overlay), "The pause overlay is not drawn.");
            Thread.Sleep(Settle);
            Assert.True(overlay.SameAs(rig.Screenshot("overlay-later")), "The level moved on under the pause overlay.");
            rig.Press("p");
            Assert.True(SpinWait.SpinUntil(() => rig.LogText().Contains(LevelPause.ResumedLine), TimeSpan.FromSeconds(5)), "P did not resume the level.");
            Thread.Sleep(Settle);
            Assert.False(overlay.SameAs(rig.Screenshot("resumed")), "The level did not go on once resumed.");

            // Minimised, the picture is drawn only now and then, and raylib would hold a close back until
            // the window is restored; the close must be answered at once all the same.
            rig.Minimise();
            Assert.True(SpinWait.SpinUntil(() => Regex.Count(rig.LogText(), "window: paused") == 2, TimeSpan.FromSeconds(5)), "Minimising did not pause the game.");
            // How fast it quits is the window bench's to measure; here it must quit at all, however loaded the machine.
            rig.RequestClose();
            Assert.Equal(0, rig.WaitForExit(TimeSpan.FromSeconds(60)));
            // The quit step's last write reached the file.
            Assert.Equal(("int", 0L), WindowSave.Int(rig.DataDir, "appstarted"));
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"{e.Message}\nScreenshots and save kept in {rig.Keep()}; the log said:\n{rig.LogText()}", e);
        }
    }

    [Fact]
    public void A_click_quicker_than_a_frame_still_presses_a_button()
    {
        using var rig = DesktopRig.Launch("--size", "540x960", "--seed", "5");
        try
        {
            Thread.Sleep(Settle * 2);
            // Press and release sent together, as a touchpad tap can come: raylib alone reads neither.
            rig.Xdotool("mousemove", "--window", rig.WindowId, "497", "88", "click", "1");
            Thread.Sleep(Settle);
            rig.Xdotool("mousemove", "--window", rig.WindowId, "418", "211", "click", "1");
            Thread.Sleep(Settle);
            rig.RequestClose();
            Assert.Equal(0, rig.WaitForExit(TimeSpan.FromSeconds(20)));
            // The settings opened and the music switch, on at first, was turned off (saved as 1).
            Assert.Equal(("int", 1L), WindowSave.Int(rig.DataDir, "music"));
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"{e.Message}\nScreenshots and save kept in {rig.Keep()}; the log said:\n{rig.LogText()}", e);
        }
    }

    internal const string StartedLine = "I am dragging my finger...";

    /// <summary>Presses at one window point, moves to another in small steps, lets go; each press held long enough for a frame to see it.</summary>
    internal static void Drag(DesktopRig rig, int x0, int y0, int x1, int y1)
    {
        rig.Xdotool("mousemove", "--window", rig.WindowId, x0.ToString(), y0.ToString(), "sleep", "0.1", "mousedown", "1", "sleep", "0.1");
        for (int i = 1; i <= 8; i++)
        {
            int x = x0 + (x1 - x0) * i / 8, y = y0 + (y1 - y0) * i / 8;
            rig.Xdotool("mousemove", "--window", rig.WindowId, x.ToString(), y.ToString(), "sleep", "0.04");
        }
        rig.Xdotool("sleep", "0.1", "mouseup", "1", "sleep", "0.1");
    }

    private static void AssertLetterbox(DesktopRig rig, string name, int width, int height, (int, int, int, int) expected)
    {
        rig.Resize(width, height);
        // The window needs a frame or two at its new size; look until it shows or time runs out.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        Screenshot shot;
        do
        {
            Thread.Sleep(Settle);
            shot = rig.Screenshot(name);
        } while (((shot.Width, shot.Height) != (width, height) || !Near(shot.NonBlackBounds(), expected)) && DateTime.UtcNow < deadline);
        Assert.Equal((width, height), (shot.Width, shot.Height));
        var bounds = shot.NonBlackBounds();
        Assert.True(Near(bounds, expected), $"{name}: the game covers {bounds}, expected {expected} with black around it.");
    }

    // One pixel of give for rounding at the bar edges.
    private static bool Near((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b) =>
        Math.Abs(a.X - b.X) <= 1 && Math.Abs(a.Y - b.Y) <= 1 && Math.Abs(a.W - b.W) <= 1 && Math.Abs(a.H - b.H) <= 1;
}
