/*
 * Checks how a virus moves in one fixed step: the zigzag fall, the turns at the side limits, the
 * climb and the pursuit of the ship. Aimed takes a virus that has already had its first frame and
 * overwrites its speed, offsets, limits and heading, so the next Step starts from known numbers.
 * Expected positions come from Fall or from the same normalised direction times Step, and
 * AssertNear compares them with the virus. Every test makes its own game, so no state passes
 * between them.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Tests.Game.combat.VirusStage;

namespace Phagefire.Tests.Game.combat;

public class VirusMotionTests
{
    /// <summary>
    /// Distance covered in one frame at speed 2.2, the speed Aimed sets; the two have to stay equal
    /// or the expected positions drift.
    /// </summary>
    private const float Step = 2.2f * HeadlessGame.FixedStep;

    /// <summary>A settled virus at (<paramref name="x"/>, <paramref name="y"/>) with known limits and offsets, falling along (±1, −2).</summary>
    private static Virus Aimed(HeadlessGame game, float x, float y, bool moveRight, float min = -2.5f, float max = 2.5f)
    {
        // Settled runs the first frame before the fields below are written. In the other order the
        // virus's first-frame set-up would overwrite the speed, offset and limits.
        var virus = Settled(game, new Vector3(x, y, 0f));
        virus.speed = 2.2f;
        virus.x_offset = 1f;
        virus.y_offset = -2f;
        virus.DESIRED_MIN_X_COMPONENT = min;
        virus.DESIRED_MAX_X_COMPONENT = max;
        virus.moveRight = moveRight;
        return virus;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Compared to four decimals, since the expected value is computed by a different chain of
        // float operations.
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    /// <summary>
    /// Normalising makes the step length independent of the slant: side 1 gives (1, -2) / √5, so
    /// about 0.447 of Step goes sideways and 0.894 down.
    /// </summary>
    private static Vector3 Fall(float side) => Vector3.Normalize(new Vector3(side, -2f, 0f)) * Step;

    /// <summary>
    /// One step moves about 0.016 sideways. From 2.2 it lands at 2.216, short of 2.3, and goes on;
    /// from 2.45 it lands at 2.466 and flips the heading for the next step.
    /// </summary>
    [Theory]
    // x, heading right -> side it moved to, heading right after the step.
    [InlineData(0f, true, 1f, true)]
    [InlineData(2.2f, true, 1f, true)]
    [InlineData(2.45f, true, 1f, false)]      // lands within 0.2 of the right limit
    [InlineData(2.6f, true, -1f, false)]      // already past it: turns at once
    [InlineData(0f, false, -1f, false)]
    [InlineData(-2.3f, false, -1f, false)]
    [InlineData(-2.45f, false, -1f, true)]    // lands within 0.1 of the left limit
    [InlineData(-2.7f, false, -1f, false)]    // past the left limit it keeps going left until within 0.1
    public void A_falling_virus_zigzags_and_turns_at_its_limits(float x, bool right, float movedTo, bool rightAfter)
    {
        using var game = Menu();
        var virus = Aimed(game, x, 2f, right);
        game.Step();
        AssertNear(new Vector3(x, 2f, 0f) + Fall(movedTo), virus.Owner.Position);
        Assert.Equal(rightAfter, virus.moveRight);
        // Both targets are taken from the position before the step: x minus or plus x_offset (1),
        // and y 2 + y_offset (-2) = 0.
        Assert.Equal(new Vector3(x - 1f, 0f, 0f), virus.minVectordirection);
        Assert.Equal(new Vector3(x + 1f, 0f, 0f), virus.maxVectordirection);
    }

    [Fact]
    public void A_virus_falling_from_limit_to_limit_keeps_within_the_field()
    {
        using var game = Menu();
        var virus = Aimed(game, 0f, 4.9f, true);
        // With offsets 3 and -2 the direction has length √13, so a step covers about 0.03
        // sideways. 300 steps make about 9 units, enough to reach both limits.
        virus.x_offset = 3f;
        var xs = new List<float>();
        for (int i = 0; i < 300; i++)
        {
            game.Step();
            xs.Add(virus.Owner.Position.X);
        }
        // The turn comes 0.2 before the right limit but 0.1 around the left one, which is why the
        // two ranges are not mirror images.
        Assert.InRange(xs.Max(), 2.3f, 2.5f);
        Assert.InRange(xs.Min(), -2.6f, -2.4f);
        // The targets move along, so the virus never slows: 300 steps of full length.
        Assert.Equal(4.9f - 300 * Step * 2f / MathF.Sqrt(13f), virus.Owner.Position.Y, 3);
    }

    /// <summary>
    /// From 5 the first step still goes up; the cleared flag shows in the second step, which goes
    /// down. From 4.9 both steps climb.
    /// </summary>
    [Theory]
    [InlineData(4.9f, true)]
    [InlineData(5f, false)]
    public void A_rising_virus_climbs_until_it_is_at_the_top_then_falls(float y, bool stillRising)
    {
        using var game = Menu();
        var virus = Aimed(game, 0f, y, true);
        // Despite its name, this flag is true while the virus rises.
        virus.y_direction_down = true;
        game.Step();
        AssertNear(new Vector3(0f, y, 0f) + Vector3.Normalize(new Vector3(1f, 2f, 0f)) * Step, virus.Owner.Position);
        Assert.Equal(stillRising, virus.y_direction_down);

        var before = virus.Owner.Position;
        game.Step();
        Assert.Equal(stillRising, virus.Owner.Position.Y > before.Y);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_stalked_virus_heads_straight_for_the_ship_unless_it_rises(bool rising, bool goesUp)
    {
        using var game = Menu();
        var ship = game.Manager.player!;
        ship.Position = new Vector3(1f, -1f, 0f);
        var virus = Aimed(game, -1f, 2f, true);
        virus.StalkerEffect = true;
        virus.y_direction_down = rising;
        game.Step();

        var moved = virus.Owner.Position - new Vector3(-1f, 2f, 0f);
        Assert.Equal(goesUp, moved.Y > 0f);
        if (!goesUp)
        {
            // From (-1, 2) to the ship at (1, -1) is (2, -3). The length is still one Step, so
            // pursuit changes the direction and not the speed.
            AssertNear(Vector3.Normalize(new Vector3(2f, -3f, 0f)) * Step, moved);
            Assert.Equal(ship.Position, virus.minVectordirection);
            Assert.Equal(ship.Position, virus.maxVectordirection);
        }
    }
}
