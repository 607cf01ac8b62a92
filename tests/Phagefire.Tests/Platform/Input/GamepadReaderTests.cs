/*
 * Checks how a gamepad's state becomes the scene's steering and key presses. A test changes the
 * scripted pad, then steps a frame through Stage, which feeds the pad to the reader and the result
 * to the scene's input. Presses come from changes between one reading and the next, so the order
 * of pad changes and frames is what each test is about: two changes with no frame between them are
 * seen as one.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Input;

public class GamepadReaderTests
{
    private sealed class Stage
    {
        public readonly TestScene Test = new();
        public readonly ScriptedGamepad Pad = new() { Connected = true };
        /// <summary>
        /// One reader serves the whole test, since telling a new press from a held button takes
        /// memory of the reading before.
        /// </summary>
        private readonly GamepadReader _reader = new();

        /// <summary>
        /// The first reading finds a connected pad at rest, so a button held afterwards is a change
        /// and counts as a press.
        /// </summary>
        public Stage() => Frame();

        public InputState Input => Test.Scene.Input;

        /// <summary>One frame: the pad is read, then the scene steps; the keys of that frame can be asked after.</summary>
        public void Frame()
        {
            // Feeding comes first so that the scene steps with this frame's pad state and not the
            // last one's.
            _reader.Feed(Input, Pad);
            Test.Frames();
        }

        public Key[] Pressed() => Enum.GetValues<Key>().Where(Input.GetKeyDown).ToArray();
    }

    /// <summary>
    /// The numbers fit a dead zone of 0.25 measured on the stick's length: (0.625 - 0.25) / 0.75 =
    /// 0.5, and (0.15, -0.15) is about 0.21 long, so it rests. (1, 1) is longer than 1 and is cut
    /// to length 1, which gives 0.7071 on both axes.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, 0f, 0f)]       // inside the dead zone: rest
    [InlineData(0.15f, -0.15f, 0f, 0f)]
    [InlineData(0.625f, 0f, 0.5f, 0f)]   // the travel past it is stretched to 0..1
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)]
    public void The_stick_steers_past_its_dead_zone(float x, float y, float steerX, float steerY)
    {
        var stage = new Stage();
        stage.Pad.LeftStick = new Vector2(x, y);
        stage.Frame();
        Assert.Equal(steerX, stage.Input.Steer.X, 3);
        Assert.Equal(steerY, stage.Input.Steer.Y, 3);
    }

    [Theory]
    [InlineData(PadButton.A, Key.Confirm)]
    [InlineData(PadButton.B, Key.Back)]
    [InlineData(PadButton.Start, Key.Pause)]
    [InlineData(PadButton.DpadLeft, Key.Left)]
    [InlineData(PadButton.DpadUp, Key.Up)]
    public void A_button_presses_its_key_once_however_long_it_is_held(PadButton button, Key key)
    {
        var stage = new Stage();
        stage.Pad.Hold(button);
        stage.Frame();
        Assert.Equal([key], stage.Pressed());
        for (int i = 0; i < 30; i++)
        {
            stage.Frame();
            Assert.Empty(stage.Pressed());
        }
        stage.Pad.Hold(button, false);
        // The release needs a frame of its own; without it the reader would see the button held
        // throughout and give no second press.
        stage.Frame();
        stage.Pad.Hold(button);
        stage.Frame();
        Assert.Equal([key], stage.Pressed());
    }

    [Fact]
    public void The_dpad_steers_at_full_speed_as_the_stick_does()
    {
        var stage = new Stage();
        stage.Pad.Hold(PadButton.DpadRight);
        stage.Frame();
        // A second frame shows that steering lasts while the button is held, unlike the press,
        // which is gone after one.
        stage.Frame();
        Assert.Equal(Vector2.UnitX, stage.Input.Steer);
    }

    [Fact]
    public void A_stick_pushed_past_half_way_is_one_press_until_it_comes_back()
    {
        var stage = new Stage();
        var pressesRight = 0;
        // If the dip to 0.65 let go, the 0.8 after it would be a further press and the count would
        // be 3.
        foreach (float x in new[] { 0.5f, 0.8f, 1f, 0.7f, 0.65f, 0.8f, 0.3f, 0.9f })
        {
            stage.Pad.LeftStick = new Vector2(x, 0f);
            stage.Frame();
            if (stage.Input.GetKeyDown(Key.Right)) pressesRight++;
        }
        // 0.8 pushes; it wavers above the line without pressing again; back to 0.3 lets go; 0.9 pushes again.
        Assert.Equal(2, pressesRight);
    }

    [Fact]
    public void A_pad_plugged_in_while_held_presses_nothing_and_one_pulled_out_lets_go()
    {
        var stage = new Stage();
        stage.Pad.Connected = false;
        stage.Pad.Hold(PadButton.A);
        stage.Pad.LeftStick = new Vector2(1f, 0f);
        stage.Frame();
        Assert.Equal(Vector2.Zero, stage.Input.Steer);

        stage.Pad.Connected = true;
        stage.Frame();
        Assert.Empty(stage.Pressed());        // held before it came: not a press
        Assert.Equal(Vector2.UnitX, stage.Input.Steer);

        stage.Pad.Connected = false;
        stage.Frame();
        Assert.Equal(Vector2.Zero, stage.Input.Steer);
        Assert.Empty(stage.Pressed());

        stage.Pad.Connected = true;
        // A is let go before the pad is read again, so this time it comes back at rest and the
        // next hold is a true press.
        stage.Pad.Hold(PadButton.A, false);
        stage.Frame();
        stage.Pad.Hold(PadButton.A);
        stage.Frame();
        Assert.Equal([Key.Confirm], stage.Pressed());
    }
}
