/*
 * Lets a tally watch a staged stretch of play and compares its report with what was put on the
 * field. Frames steps the game and shows the scene to the tally after each step, so the tally has
 * to work out pick-ups and meetings from successive looks at the scene.
 */
using System.Numerics;
using Phagefire.Tests.Game.combat;

namespace Phagefire.Tests.Game.host;

public class PilotTallyTests
{
    [Fact]
    public void The_tally_counts_each_pick_up_by_its_bar_and_each_special_virus_once_by_kind()
    {
        using var game = BoosterStage.Running();
        var tally = new PilotTally();
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                game.Step();
                tally.Watch(game.Scene);
            }
        }
        SpecialVirusStage.Special(game, SpecialVirusKind.stalker, new Vector3(-2f, 3f, 0f));
        SpecialVirusStage.Special(game, SpecialVirusKind.healer, new Vector3(2f, 3f, 0f));
        SpecialVirusStage.Special(game, SpecialVirusKind.healer, new Vector3(2f, 1f, 0f));
        // A plain virus is met as well, yet the report must still say 3 special viruses.
        VirusStage.Spawn(game, new Vector3(0f, 3f, 0f));
        Frames(2);
        BoosterStage.PickUp(game, BoosterKind.Helper);
        Frames(60);
        // The same kind again while its bar runs: the bar starts over, and that counts too.
        BoosterStage.PickUp(game, BoosterKind.Helper);
        BoosterStage.PickUp(game, BoosterKind.Slow);
        Frames(2);
        // A dud that drifts through the ship is no pick-up.
        BoosterStage.PickUp(game, BoosterKind.Negative);
        Frames(10);

        var report = tally.Report(11, true, 100);
        // Sorting fixes the order of the joined text, and comparing it whole also proves that
        // Negative has no entry.
        Assert.Equal("Helper 2, Slow 1", string.Join(", ", report.BoostersPickedUp.OrderBy(k => k.Key).Select(k => $"{k.Key} {k.Value}")));
        // Sorted by name, since the keys' own order may differ from the alphabet.
        Assert.Equal("healer 2, stalker 1", string.Join(", ", report.SpecialVirusesMet.OrderBy(k => k.Key.ToString()).Select(k => $"{k.Key} {k.Value}")));
        Assert.Contains("3 boosters picked up (", report.ToString());
        Assert.Contains("3 special viruses met (", report.ToString());
    }
}
