/*
 * Plays one launched game through three pauses, two resumes and a return to the menu, judging the
 * steps by the game's log and by screenshots. Input goes in through key presses, clicks and drags;
 * AssertLogged then polls the log, and AssertStandsStill compares two pictures taken while paused.
 * Expected counts are totals over the whole log, so adding or dropping a pause, resume or start
 * changes the numbers that later steps must ask for.
 */
namespace Phagefire.Tests.Desktop;

/// <summary>The level's pause in a real window, driven with xdotool as a player would.</summary>
public sealed class PauseWindowTests
{
    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(600);
    /// <summary>
    /// Upper limit for polling: a wait ends as soon as its condition holds, so a quick machine does
    /// not spend the five seconds.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(5);

    // Window points of a 540x960 window: the corner button, then the overlay's and the question's buttons.
    private static readonly (int X, int Y) PauseButton = (45, 53), Resume = (270, 552), BackToMenu = (270, 643), Leave = (169, 552);

    [Fact]
    public void P_and_the_corner_button_pause_the_level_under_the_overlay_and_back_to_menu_asks_then_leaves()
    {
        using var rig = DesktopRig.Launch("--size", "540x960", "--seed", "5", "--ads", "off");
        try
        {
            Thread.Sleep(Settle * 2);
            WindowTests.Drag(rig, 270, 758, 270, 558);
            Assert.True(SpinWait.SpinUntil(() => rig.LogText().Contains(WindowTests.StartedLine), Wait), "A long drag did not start a level.");

            rig.Press("p");
            AssertLogged(rig, LevelPause.PausedLine, 1, "P did not pause the level.");
            AssertStandsStill(rig, "p");
            rig.Press("p");
            AssertLogged(rig, LevelPause.ResumedLine, 1, "P did not resume the level.");

            // The corner button comes with the level's HUD, a moment of unpaused play after the start.
            Assert.True(SpinWait.SpinUntil(() =>
            {
                // Early clicks may land before the button exists, so it clicks again until the
                // second paused line is logged: 600 ms for each click to show, 10 seconds in all.
                Click(rig, PauseButton);
                return SpinWait.SpinUntil(() => Count(rig.LogText(), LevelPause.PausedLine) >= 2, Settle);
            }, Wait * 2), "The corner button did not pause the level.");
            var paused = AssertStandsStill(rig, "button");
            Click(rig, Resume);
            AssertLogged(rig, LevelPause.ResumedLine, 2, "Resume did not resume the level.");
            Thread.Sleep(Settle);
            Assert.False(paused.SameAs(rig.Screenshot("resumed")), "The level did not go on once resumed.");

            Click(rig, PauseButton);
            AssertLogged(rig, LevelPause.PausedLine, 3, "The corner button did not pause the level again.");
            Click(rig, BackToMenu);
            Thread.Sleep(Settle);
            // Absence proves something only after the sleep above, which gives a leave without an
            // answer time to reach the log.
            Assert.DoesNotContain(LevelPause.LeftLine, rig.LogText());
            Click(rig, Leave);
            AssertLogged(rig, LevelPause.LeftLine, 1, "Leave did not take the level back to the menu.");
            // On the menu again, a drag starts the next level.
            Thread.Sleep(Settle * 2);
            WindowTests.Drag(rig, 270, 758, 270, 558);
            AssertLogged(rig, WindowTests.StartedLine, 2, "No level started from the menu after leaving.");

            rig.RequestClose();
            Assert.Equal(0, rig.WaitForExit(TimeSpan.FromSeconds(20)));
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"{e.Message}\nScreenshots and save kept in {rig.Keep()}; the log said:\n{rig.LogText()}", e);
        }
    }

    /// <summary>
    /// One xdotool call does the whole click, so its delays are not stretched by starting a process
    /// for each step. The point is relative to the window, not the screen.
    /// </summary>
    private static void Click(DesktopRig rig, (int X, int Y) at) =>
        rig.Xdotool("mousemove", "--window", rig.WindowId, at.X.ToString(), at.Y.ToString(), "sleep", "0.1",
            "mousedown", "1", "sleep", "0.08", "mouseup", "1", "sleep", "0.1");

    private static void AssertLogged(DesktopRig rig, string line, int times, string failure) =>
        Assert.True(SpinWait.SpinUntil(() => Count(rig.LogText(), line) >= times, Wait), failure);

    /// <summary>
    /// Counts lines, not occurrences; the text may stand anywhere in a line.
    /// </summary>
    private static int Count(string text, string line) => text.Split('\n').Count(l => l.Contains(line));

    /// <summary>
    /// Sleeps before the first picture so that the pause's own change of screen is over, then asks
    /// for an identical one 600 ms later. Returns the first, to be compared with the level once
    /// resumed.
    /// </summary>
    private static Screenshot AssertStandsStill(DesktopRig rig, string name)
    {
        Thread.Sleep(Settle);
        var first = rig.Screenshot("paused-" + name);
        Thread.Sleep(Settle);
        Assert.True(first.SameAs(rig.Screenshot("paused-" + name + "-later")), $"The level moved on under the pause overlay ({name}).");
        return first;
    }
}
