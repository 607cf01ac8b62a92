/*
 * Checks what happens at the edges of the field: a virus is put back at the top, while stray
 * bullets and boosters are removed. The tests place an object at or beyond an edge, step the game
 * and read its position or whether it was removed.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Tests.Game.combat.VirusStage;

namespace Phagefire.Tests.Game.combat;

public class VirusWallTests
{
    [Fact]
    public void A_virus_falling_through_the_bottom_comes_back_at_the_top_and_keeps_falling()
    {
        using var game = Menu();
        var virus = Settled(game, new Vector3(0.7f, -5.3f, 0f));
        var ys = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            game.Step();
            ys.Add(virus.Owner.Position.Y);
        }
        // FindIndex gives -1 when no height is positive and 0 would leave no earlier sample, so
        // the check for more than 0 covers both.
        int jump = ys.FindIndex(y => y > 0f);
        Assert.True(jump > 0, "it came back");
        Assert.InRange(ys[jump - 1], -6.5f, -5.5f);
        // The virus is lifted by 11 rather than set to a fixed height: from -6 it would reappear
        // near 5. One decimal leaves room for the fall within that frame.
        Assert.Equal(11f, ys[jump] - ys[jump - 1], 1);
        Assert.InRange(ys[jump], 4.9f, 5.6f);
        Assert.True(ys[^1] < ys[jump], "and falls on");
        Assert.Equal(0f, virus.Owner.Position.Z);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_virus_straying_past_a_side_is_put_back_at_the_top_centre(int side)
    {
        using var game = Menu();
        var virus = Settled(game, new Vector3(side * 2f, 1f, 0f));
        virus.Owner.Position = new Vector3(side * 3.6f, 1f, 0f);
        // Without its own motion the virus must end exactly where the wall puts it, so the
        // position can be compared without tolerance.
        virus.speed = 0f;
        game.Step();
        Assert.Equal(new Vector3(0f, 5.7f, 0f), virus.Owner.Position);
    }

    [Theory]
    [InlineData(0f, -6.3f, "bullet", true)]
    [InlineData(0f, -6.3f, "booster", true)]
    [InlineData(0f, -6.3f, "coin", false)]
    [InlineData(-3.8f, 2f, "bullet", true)]
    [InlineData(3.8f, 4f, "booster", true)]
    [InlineData(3.8f, 4f, "helper", false)]
    public void The_walls_remove_stray_bullets_and_boosters_only(float x, float y, string tag, bool removed)
    {
        using var game = Menu();
        var stray = game.Scene.CreateObject("stray");
        stray.Tag = tag;
        stray.Position = new Vector3(x, y, 0f);
        stray.Add<CircleCollider>(c => c.Radius = 0.1f);
        game.Step();
        Assert.Equal(removed, stray.IsRemoved);
    }
}
