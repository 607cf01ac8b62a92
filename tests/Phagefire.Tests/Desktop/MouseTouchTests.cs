/*
 * Drives one MouseTouch through a run of frames and checks what the scene's input reports after
 * each. Both objects carry state from call to call, so the expectations form one story and can't
 * be reordered or split without starting a fresh pair.
 */
using System.Numerics;
using Phagefire.Desktop;
using Phagefire.Platform;
using Phagefire.Tests.Platform;

namespace Phagefire.Tests.Desktop;

public sealed class MouseTouchTests
{
    [Fact]
    public void Held_button_is_touch_zero_and_losing_focus_cancels_it_until_released()
    {
        var game = new TestScene();
        var mouse = new MouseTouch();
        var a = new Vector2(100, 200);
        var b = new Vector2(150, 260);

        // Update has to come before Frames, so the step being checked sees this frame's mouse.
        // With no touch it answers "none" without calling GetTouch(0).
        string Frame(bool down, bool focused, Vector2 at, bool pressed = false)
        {
            mouse.Update(game.Scene.Input, down, focused, at, pressed);
            game.Frames();
            var input = game.Scene.Input;
            return input.TouchCount == 0 ? "none" : $"{input.GetTouch(0).Phase} {input.GetTouch(0).Position}";
        }

        Assert.Equal($"Began {a}", Frame(true, true, a));
        Assert.Equal($"Moved {b}", Frame(true, true, b));
        Assert.Equal($"Stationary {b}", Frame(true, true, b));
        Assert.Equal($"Ended {b}", Frame(false, true, b));
        Assert.Equal("none", Frame(false, true, b));

        Assert.Equal($"Began {a}", Frame(true, true, a));
        Assert.Equal($"Cancelled {a}", Frame(true, false, a));
        // Focus back but the button never let go: still no touch.
        Assert.Equal("none", Frame(true, true, b));
        // This release is what lets the next press begin a touch; the held frame above gave none.
        Assert.Equal("none", Frame(false, true, b));
        Assert.Equal($"Began {b}", Frame(true, true, b));

        // A click pressed and let go between two frames: a tap, begun then ended.
        Assert.Equal($"Ended {b}", Frame(false, true, b));
        // The button is already up here, so only the pressed flag can report the click; its end
        // follows one frame later.
        Assert.Equal($"Began {a}", Frame(false, true, a, pressed: true));
        Assert.Equal($"Ended {a}", Frame(false, true, a));
        Assert.Equal("none", Frame(false, true, a));
        // Out of focus it is not a touch.
        Assert.Equal("none", Frame(false, false, a, pressed: true));
    }
}
