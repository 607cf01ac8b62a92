using Phagefire.Desktop;
using Phagefire.Tests.Game;

namespace Phagefire.Tests.Desktop;

/// <summary>The headless pilot's run: a level is reported only once the save holds it.</summary>
public sealed class HeadlessRunTests
{
    [Fact]
    public void An_autoplay_run_stops_with_exit_1_at_the_first_level_whose_save_fails_for_good()
    {
        FailingStore? store = null;
        using var game = new HeadlessGame(new HeadlessOptions { Seed = 2, WrapStore = s => store = new FailingStore(s, "the folder") });
        int firstLevel = game.Store.GetInt(SavedKeys.level);
        // From the second level cleared on, nothing reaches the disk.
        store!.IntWritten = (key, value) => store.Failing |= key == SavedKeys.level && value >= firstLevel + 2;
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int exit = HeadlessRun.Autoplay(game, 30, stdout, stderr, () => false);

        Assert.Equal(HeadlessRun.SaveFailed, exit);
        var lines = stdout.ToString().TrimEnd().Split('\n');
        Assert.Equal(1, lines.Count(line => line.Contains(": cleared")));
        Assert.Matches(": cleared in", lines[^1]);
        Assert.Equal("Phagefire: progress could not be saved in the folder: no space left on device\n", stderr.ToString());
    }
}
