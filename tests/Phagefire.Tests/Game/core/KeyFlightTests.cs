using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game.core;

/// <summary>The ship flown with the direction keys and a pad: one steady speed, the bounds of a drag, and only while a level is flown.</summary>
public sealed class KeyFlightTests
{
    private const float Speed = SceneValues.PlayerValues.KeySpeed;
    private static readonly float Diagonal = Speed * 0.4f / MathF.Sqrt(2f);

    /// <summary>A level under way with its ship glided into place, its gun quiet and no virus coming.</summary>
    private static HeadlessGame Flying()
    {
        var game = LevelStage.Running(beforeStart: LevelStage.HoldFire);
        game.Manager.counter = 1e6f;
        game.StepSeconds(2f);
        return game;
    }

    private static Vector2 Ship(HeadlessGame game) => new(game.Manager.player!.Position.X, game.Manager.player.Position.Y);

    public static TheoryData<Key[], float, float, float> Holds => new()
    {
        { [Key.Right], 0.4f, Speed * 0.4f, 0f },
        { [Key.Left], 0.4f, -Speed * 0.4f, 0f },
        { [Key.Up, Key.Right], 0.4f, Diagonal, Diagonal },   // no faster on the diagonal
        { [Key.Left, Key.Right], 0.4f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void Held_keys_fly_the_ship_at_one_steady_speed(Key[] keys, float seconds, float dx, float dy)
    {
        using var game = Flying();
        var from = Ship(game);
        foreach (var key in keys) game.HoldKey(key);
        game.StepSeconds(seconds);
        var moved = Ship(game) - from;
        Assert.Equal(dx, moved.X, 2);
        Assert.Equal(dy, moved.Y, 2);
    }

    [Fact]
    public void Across_the_screen_takes_about_a_second_and_a_half_and_stops_at_the_bounds_of_a_drag()
    {
        using var game = Flying();
        var camera = game.Scene.MainCamera!;
        Assert.InRange(2f * camera.HalfWidth / Speed, 1.4f, 1.6f);
        game.HoldKey(Key.Left);
        game.HoldKey(Key.Down);
        game.StepSeconds(3f);
        Assert.Equal(new Vector2(-Player.LimitX, -Player.LimitY), Ship(game));
        game.HoldKey(Key.Left, false);
        game.HoldKey(Key.Down, false);
        game.HoldKey(Key.Right);
        game.HoldKey(Key.Up);
        game.StepSeconds(4f);
        Assert.Equal(new Vector2(Player.LimitX, Player.LimitY), Ship(game));
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_still_nudges_and_the_focus_stays_out_of_the_way()
    {
        using var game = Flying();
        var from = Ship(game);
        game.PressKey(Key.Right);
        game.Step(3);
        Assert.Equal(Speed / 60f, Ship(game).X - from.X, 3);
        Assert.Null(game.Scene.Focus.Ringed);
    }

    [Fact]
    public void On_the_menu_the_keys_walk_the_focus_and_leave_the_ship()
    {
        using var game = new HeadlessGame();
        game.StepSeconds(2f);
        var from = Ship(game);
        game.HoldKey(Key.Right);
        game.PressKey(Key.Right);
        game.Step(20);
        Assert.Equal(from, Ship(game));
        Assert.False(game.Manager.GameStarted);
        Assert.Equal("ship tab", game.Scene.Focus.Ringed?.Name);   // the one after "play"
    }

    private static void Tap(HeadlessGame game, PadButton button)
    {
        game.Pad.Hold(button);
        game.Step(2);
        game.Pad.Hold(button, false);
        game.Step(2);
    }

    [Fact]
    public void A_pad_starts_flies_pauses_resumes_and_goes_back_and_one_pulled_out_stops_the_ship()
    {
        using var game = new HeadlessGame();
        game.Step(3);
        game.Pad.Connected = true;
        game.Step();
        game.Pad.Hold(PadButton.A);
        game.Step();
        game.Pad.Hold(PadButton.A, false);
        Assert.True(game.Manager.GameStarted);
        game.StepSeconds(2f);

        var from = Ship(game);
        game.Pad.LeftStick = new Vector2(1f, 0f);
        game.StepSeconds(0.4f);
        Assert.Equal(Speed * 0.4f, Ship(game).X - from.X, 1);
        game.Pad.Connected = false;
        game.Step();
        var stopped = Ship(game);
        game.StepSeconds(0.5f);
        Assert.Equal(stopped, Ship(game));

        game.Pad.Connected = true;
        game.Pad.LeftStick = Vector2.Zero;
        game.Step();
        // Start pauses; the overlay's focus starts on Resume, which A presses.
        Tap(game, PadButton.Start);
        Assert.True(game.Scene.Paused);
        Assert.Equal(PauseUi.ResumeName, game.Scene.Focus.Ringed?.Name);
        Tap(game, PadButton.A);
        Assert.False(game.Scene.Paused);
        game.Pad.Hold(PadButton.B);
        game.Step(2);
        Assert.Equal(2, game.Scene.LoadCount);   // back from a level goes to the menu
    }
}
