/*
 * Feeds raw pointer and key events into a scene's input and checks what game code reads on each
 * frame. Fed events wait until the next frame, so several fed together may be spread over frames
 * or merged, and the tests pin down which. The last test checks the camera's mapping between
 * screen pixels and world units in both directions.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Core;

public class InputTests
{
    /// <summary>
    /// Steps a frame before reading, so each call uses one up and the order of calls is the order
    /// of frames. Null means that no touch is present.
    /// </summary>
    private static TouchPhase? PhaseAfter(TestScene stage)
    {
        stage.Frames(1);
        return stage.Scene.Input.TouchCount == 0 ? null : stage.Scene.Input.GetTouch(0).Phase;
    }

    [Fact]
    public void A_held_pointer_gives_began_moved_stationary_ended_one_frame_each()
    {
        var stage = new TestScene();
        var input = stage.Scene.Input;
        input.FeedPointerDown(new Vector2(100, 100));
        Assert.Equal(TouchPhase.Began, PhaseAfter(stage));
        input.FeedPointerDown(new Vector2(150, 100));
        Assert.Equal(TouchPhase.Moved, PhaseAfter(stage));
        Assert.Equal(new Vector2(50, 0), input.GetTouch(0).DeltaPosition);
        input.FeedPointerDown(new Vector2(150, 100));
        Assert.Equal(TouchPhase.Stationary, PhaseAfter(stage));
        // Nothing was fed since the last frame: a held pointer stays stationary until it moves or
        // lifts.
        Assert.Equal(TouchPhase.Stationary, PhaseAfter(stage));
        input.FeedPointerUp();
        Assert.Equal(TouchPhase.Ended, PhaseAfter(stage));
        // The ended touch is reported for one frame and is then gone.
        Assert.Null(PhaseAfter(stage));
    }

    [Fact]
    public void A_tap_between_frames_still_shows_began_then_ended_and_moves_collapse()
    {
        var stage = new TestScene();
        var input = stage.Scene.Input;
        // Down and up both arrive before a frame, yet each phase gets its own, or a quick tap
        // would be missed.
        input.FeedPointerDown(new Vector2(10, 10));
        input.FeedPointerUp();
        Assert.Equal(TouchPhase.Began, PhaseAfter(stage));
        Assert.Equal(TouchPhase.Ended, PhaseAfter(stage));

        input.FeedPointerDown(new Vector2(10, 10));
        input.FeedPointerDown(new Vector2(20, 10));
        input.FeedPointerDown(new Vector2(30, 10));
        Assert.Equal(TouchPhase.Began, PhaseAfter(stage));
        // The first frame keeps the place of the press, 10. The moves to 20 and 30 merge into one
        // Moved at 30 on the next frame.
        Assert.Equal(new Vector2(10, 10), input.GetTouch(0).Position);
        Assert.Equal(TouchPhase.Moved, PhaseAfter(stage));
        Assert.Equal(new Vector2(30, 10), input.GetTouch(0).Position);
        input.FeedPointerCancel();
        Assert.Equal(TouchPhase.Cancelled, PhaseAfter(stage));
    }

    [Fact]
    public void Keys_are_down_for_one_frame_and_positions_are_clamped_to_the_screen()
    {
        var stage = new TestScene();
        var input = stage.Scene.Input;
        input.FeedKey(Key.Space);
        stage.Frames(1);
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.False(input.GetKeyDown(Key.Back));
        stage.Frames(1);
        Assert.False(input.GetKeyDown(Key.Space));

        input.FeedPointerDown(new Vector2(-50, 5000));
        stage.Frames(1);
        // Each axis is clamped by itself: -50 becomes 0 and 5000 becomes the screen height.
        Assert.Equal(new Vector2(0, InputState.ScreenHeight), input.GetTouch(0).Position);
    }

    [Fact]
    public void A_key_pressed_twice_before_a_frame_reads_in_two_frames_so_no_press_is_lost()
    {
        var stage = new TestScene();
        var input = stage.Scene.Input;
        // Tab, Tab, Enter: the second Tab waits a frame, and the Enter after it waits with it.
        input.FeedKey(Key.Next);
        input.FeedKey(Key.Next);
        input.FeedKey(Key.Confirm);
        input.FeedKey(Key.Next);
        var seen = new List<Key[]>();
        for (int frame = 0; frame < 4; frame++)
        {
            stage.Frames(1);
            // Keys are listed in enum order, not in the order pressed, so the expected arrays must
            // follow the enum.
            seen.Add(Enum.GetValues<Key>().Where(input.GetKeyDown).ToArray());
        }
        Assert.Equal([[Key.Next], [Key.Next, Key.Confirm], [Key.Next], []], seen);
    }

    /// <summary>
    /// The view is 10 units high over 1920 pixels, 192 pixels to a unit, with the screen's centre
    /// at the origin. So 1344 lies 384 pixels above the middle, which is 2 units, and 540 pixels
    /// sideways are 2.8125.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(0, 0, -2.8125, -5)]
    [InlineData(1080, 1920, 2.8125, 5)]
    [InlineData(540, 1344, 0, 2)]
    public void The_camera_maps_screen_pixels_to_world_units_and_back(float sx, float sy, float wx, float wy)
    {
        Camera cam = null!;
        _ = new TestScene(s => cam = s.CreateObject("cam").Add<Camera>());
        var world = cam.ScreenToWorld(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        var back = cam.WorldToScreen(world);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }
}
