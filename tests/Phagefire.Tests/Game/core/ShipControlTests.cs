/*
 * Checks how the ship follows a finger, where it stops, and how Manager moves it outside play: the
 * glide at start-up, the upgrade view and the flight after a win. Resting waits until the start-up
 * glide is over, and Running goes on from there with the space key, so tests begin with a settled
 * ship. Touches are given as world points that GameScreen.Of turns into screen positions, and Near
 * compares the result in world units.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game.core;

public class ShipControlTests
{
    /// <summary>
    /// Compares the straight-line distance between the points, so the tolerance covers all axes
    /// together. A thousandth of a unit leaves room for float rounding between world and screen
    /// positions.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>A game on the menu with the ship glided into its resting place.</summary>
    private static HeadlessGame Resting()
    {
        var game = new HeadlessGame();
        game.StepSeconds(2f);
        return game;
    }

    /// <summary>
    /// The space key starts the level without a touch, so no start drag influences the touches a
    /// test makes afterwards.
    /// </summary>
    private static HeadlessGame Running()
    {
        var game = Resting();
        game.PressKey(Key.Space);
        game.Step();
        return game;
    }

    [Fact]
    public void At_start_up_the_ship_glides_into_its_resting_place()
    {
        using var game = new HeadlessGame();
        game.Step(2);
        Assert.True(game.Manager.player!.Position.Y < -6f);
        game.StepSeconds(1.7f);
        Near(new Vector3(0, -2.9f, 0), game.Manager.player.Position);
    }

    [Fact]
    public void Before_a_level_starts_touches_never_move_the_ship()
    {
        using var game = Resting();
        var before = game.Manager.player!.Position;
        // The finger travels 20 pixels each way, about 28 in all. That is far below the 140 a
        // start drag must exceed, so the level stays unstarted.
        game.Drag(new Vector2(540, 400), new Vector2(560, 420), moves: 4);
        Assert.False(game.Manager.GameStarted);
        Assert.Equal(before, game.Manager.player.Position);
    }

    [Fact]
    public void The_start_drag_puts_the_ship_under_the_finger_and_it_follows()
    {
        using var game = Resting();
        var ship = game.Manager.player!;
        // Start the level with a drag; its next move jumps the ship to the finger.
        game.Drag(GameScreen.Of(game, -1f, -1f), GameScreen.Of(game, 0.5f, -1f), moves: 1);
        Assert.True(game.Manager.GameStarted);
        game.TouchMove(GameScreen.Of(game, 1f, 0f).X, GameScreen.Of(game, 1f, 0f).Y);
        game.Step();
        // The ship lands on the finger itself, with no grab offset, unlike a touch that begins in
        // a running level.
        Near(new Vector3(1f, 0f, 0f), ship.Position);
        game.TouchMove(GameScreen.Of(game, 1.5f, 1f).X, GameScreen.Of(game, 1.5f, 1f).Y);
        game.Step();
        Near(new Vector3(1.5f, 1f, 0f), ship.Position);
    }

    [Fact]
    public void A_new_touch_keeps_its_grab_offset_and_a_tap_moves_nothing()
    {
        using var game = Running();
        var ship = game.Manager.player!;
        ship.Position = new Vector3(0f, -2f, 0f);
        // The finger lands at (1, 1), well away from the ship at (0, -2), so a jump to the finger
        // would show in the assertion.
        game.TouchDown(GameScreen.Of(game, 1f, 1f).X, GameScreen.Of(game, 1f, 1f).Y);
        game.Step();
        game.TouchUp();
        game.Step();
        Near(new Vector3(0f, -2f, 0f), ship.Position);

        // With speed 1 a finger moved one unit right moves the ship one unit right, wherever it began.
        game.Drag(GameScreen.Of(game, 0.5f, 3f), GameScreen.Of(game, 1.5f, 3f), moves: 5);
        Near(new Vector3(1f, -2f, 0f), ship.Position);
    }

    /// <summary>
    /// The first two numbers are the finger's travel in world units, the last two are where the
    /// ship must stop: 9 units right ends at x 2.4, 20 units up at y 4.7.
    /// </summary>
    [Theory]
    [InlineData(9f, 0f, 2.4f, 0f)]
    [InlineData(-9f, 0f, -2.4f, 0f)]
    [InlineData(0f, 20f, 0f, 4.7f)]
    [InlineData(0f, -20f, 0f, -4.7f)]
    public void Dragging_past_the_edges_stops_the_ship_at_its_limits(float dx, float dy, float x, float y)
    {
        using var game = Running();
        var ship = game.Manager.player!;
        ship.Position = Vector3.Zero;
        // Grab the ship itself and drag it far; the finger is clamped to the screen, the ship to its box.
        var start = GameScreen.Of(game, 0f, 0f);
        // Ten world units fill the screen height, so the top edge is at y 5 and the ship's limit
        // of 4.7 lies just inside it.
        var pixelsPerUnit = InputState.ScreenHeight / 10f;
        game.Drag(start, start + new Vector2(dx, dy) * pixelsPerUnit, moves: 8);
        Near(new Vector3(x, y, 0f), ship.Position);
    }

    [Fact]
    public void A_speed_other_than_one_scales_the_grab_offset_on_every_move()
    {
        using var game = Running();
        var ship = game.Manager.player!;
        var control = ship.GetComponent<Player>()!;
        control.speed = 0.5f;
        ship.Position = Vector3.Zero;
        game.TouchDown(GameScreen.Of(game, 1f, 0f).X, GameScreen.Of(game, 1f, 0f).Y);
        // This step takes the grab offset; the move needs a later frame to make use of it.
        game.Step();
        game.TouchMove(GameScreen.Of(game, 1f, 1f).X, GameScreen.Of(game, 1f, 1f).Y);
        game.Step();
        // Offset (1, 0) halves to (0.5, 0): the ship sits half a unit left of the finger.
        Near(new Vector3(0.5f, 1f, 0f), ship.Position);
        // The stored offset is itself halved from 1 to 0.5, so the next move scales what this one
        // left.
        Assert.Equal(0.5f, control.delta_x, 4);
    }

    [Fact]
    public void Raising_and_lowering_the_ship_for_the_upgrade_view()
    {
        using var game = Resting();
        var m = game.Manager;
        m.player_up();
        Assert.True(m.playerup);
        // The ship is put at -2.3 at once and glides from there to the centre in about a second.
        Near(new Vector3(0, -2.3f, 0), m.player!.Position);
        game.StepSeconds(1.1f);
        Near(Vector3.Zero, m.player.Position);

        // Sets up an open panel and a hidden prompt by hand, so that player_down has both to undo.
        m.upgrade_ship!.SetActive(true);
        m.play_text!.SetActive(false);
        m.player_down();
        Assert.False(m.playerup);
        Assert.False(m.upgrade_ship.ActiveSelf);
        Assert.Same(m.ship_Dull_sprite, m.ship_image!.Sprite);
        // The prompt comes back with a delay: it is still hidden after 0.6 s and visible by 1.1 s.
        game.StepSeconds(0.6f);
        Assert.False(m.play_text.ActiveSelf);
        game.StepSeconds(0.5f);
        Assert.True(m.play_text.ActiveSelf);
        Near(new Vector3(0, -2.9f, 0), m.player.Position);
    }

    [Fact]
    public void Lowering_during_a_level_only_dims_the_tabs()
    {
        using var game = Running();
        var m = game.Manager;
        m.Glowing(1);
        var at = m.player!.Position;
        m.player_down();
        // One second is about as long as the glide takes on the menu, so a ship that was wrongly
        // lowered would have moved by now.
        game.Step(60);
        Assert.Equal(at, m.player.Position);
        Assert.Same(m.ship_Dull_sprite, m.ship_image!.Sprite);
    }

    [Fact]
    public void A_won_level_takes_control_away_and_the_ship_flies_off_upward()
    {
        using var game = Running();
        var m = game.Manager;
        var ship = m.player!;
        ship.Position = Vector3.Zero;
        m.PlaneControllerAtGameOver();
        Assert.False(ship.GetComponent<Player>()!.Enabled);
        Assert.False(ship.GetChild(0).ActiveSelf);
        // The flight is delayed: the ship stands still for 1.5 s, and playercomplete is enabled by
        // 1.6 s.
        game.StepSeconds(1.5f);
        Assert.Equal(0f, ship.Position.Y, 3);
        game.StepSeconds(0.1f);
        Assert.True(ship.GetComponent<playercomplete>()!.Enabled);
        game.Step(2);
        Assert.Equal(ShipRoster.PlaneupState, ship.GetComponent<Animator>()!.CurrentState);
        // Measured once the flight is under way, so the next second covers flight alone and the
        // rise equals the speed in units per second.
        float y = ship.Position.Y;
        game.StepSeconds(1f);
        Assert.Equal(y + SceneValues.PlayerCompleteValues.speed, ship.Position.Y, 1);
    }
}
