/*
 * Checks what a contact with the ship does in a running level: a virus ends the level, writes
 * "activated" to the log and scatters boosters, while another tag or an invulnerable ship leads to
 * none of this. Running adds the Booster template to Manager.boosters, so the drops can be counted
 * by tag. VirusAt only places the object; the contact takes effect in the step that follows.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game.core;

public class ShipHitTests
{
    private static readonly Template Booster = new("booster pick-up", s =>
    {
        var o = s.CreateObject("booster");
        o.Tag = "booster";
        return o;
    });

    private static HeadlessGame Running()
    {
        var game = new HeadlessGame();
        game.StepSeconds(2f);
        game.PressKey(Key.Space);
        game.Step();
        game.Manager.boosters.Add(Booster);
        return game;
    }

    private static SceneObject VirusAt(HeadlessGame game, Vector3 at, string tag = "virus")
    {
        // The name is the same for every tag, so only the tag can decide whether the contact
        // counts.
        var virus = game.Scene.CreateObject("virus");
        virus.Tag = tag;
        virus.Position = at;
        virus.Add<CircleCollider>(c => c.Radius = 0.3f);
        return virus;
    }

    private static int Activated(HeadlessGame game) => game.Log.Lines.Count(l => l == "activated");

    [Fact]
    public void A_virus_touching_the_ship_ends_the_level_and_scatters_five_boosters_around_it()
    {
        using var game = Running();
        // About 0.28 from the ship's centre, less than the virus's radius of 0.3, so the two touch
        // although their positions differ.
        var at = game.Manager.player!.Position + new Vector3(0.2f, 0.2f, 0f);
        VirusAt(game, at);
        game.Step();

        Assert.True(game.Manager.levelend);
        Assert.Equal(1, Activated(game));
        var boosters = game.Scene.FindAllWithTag("booster");
        Assert.Equal(5, boosters.Count);
        Assert.All(boosters, b =>
        {
            Assert.InRange(b.Position.X - at.X, -1f, 1f);
            Assert.InRange(b.Position.Y - at.Y, -1f, 1f);
            Assert.Equal(0f, b.Rotation);
        });

        // The revive offer has switched the ship's controls off; a second virus is still noted, and that is all.
        VirusAt(game, at);
        game.Step();
        // The log count rises to two while the boosters stay at five: the second contact is logged
        // but drops nothing.
        Assert.Equal(2, Activated(game));
        Assert.Equal(5, game.Scene.FindAllWithTag("booster").Count);
    }

    [Theory]
    [InlineData("bullet", false)]
    [InlineData("virus", true)]
    public void Only_viruses_hit_and_not_while_invulnerable(string tag, bool invulnerable)
    {
        using var game = Running();
        // Despite its name, alive set to true is what makes the ship invulnerable.
        game.Manager.alive = invulnerable;
        VirusAt(game, game.Manager.player!.Position, tag);
        game.Step(2);
        Assert.False(game.Manager.levelend);
        Assert.Equal(0, Activated(game));
        Assert.Empty(game.Scene.FindAllWithTag("booster"));
    }
}
