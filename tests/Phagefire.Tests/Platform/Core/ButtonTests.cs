/*
 * Drives a UI button with fed pointer input and counts its presses. Stage builds a camera, a
 * canvas, a button at the origin and a touch-blocking cover parked above it, and Touch then plays
 * one press over three frames. The tests change the button or the cover between touches and read
 * Clicks, which adds up over a stage's life.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Core;

public class ButtonTests
{
    private sealed class Stage
    {
        public readonly TestScene Test;
        /// <summary>
        /// The build callback fills this and the two fields below before the TestScene constructor
        /// returns, so no test sees them null.
        /// </summary>
        public UIButton Button = null!;
        public SceneObject Cover = null!;
        public Camera Cam = null!;
        public int Clicks;

        public Stage()
        {
            Test = new TestScene(s =>
            {
                Cam = s.CreateObject("cam").Add<Camera>();
                var canvas = s.CreateObject("canvas");
                canvas.Add<Canvas>();
                var b = s.CreateObject("button", canvas);
                b.Add<UIRect>(r => r.Size = new Vector2(2, 1));
                b.Add<UIImage>();
                Button = b.Add<UIButton>();
                Button.Bind(() => Clicks++);
                Cover = s.CreateObject("cover", canvas);
                Cover.Add<UIRect>(r => r.Size = new Vector2(1, 1));
                Cover.Add<UIImage>(i => i.BlocksTouches = true);
                Cover.LocalPosition = new Vector3(0, 3, 0);
            });
        }

        /// <summary>
        /// Points are in world units. The second down acts as a move, and the lift carries no
        /// position, so the press ends at the last point fed.
        /// </summary>
        public void Touch(Vector2 downWorld, Vector2 upWorld)
        {
            Test.Scene.Input.FeedPointerDown(Cam.WorldToScreen(new Vector3(downWorld, 0)));
            Test.Frames(1);
            Test.Scene.Input.FeedPointerDown(Cam.WorldToScreen(new Vector3(upWorld, 0)));
            Test.Frames(1);
            Test.Scene.Input.FeedPointerUp();
            Test.Frames(1);
        }
    }

    /// <summary>
    /// The button is 2 by 1 round the origin, so (0.99, 0.49) is just inside its half sizes of 1
    /// and 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.2f, 1)]   // begins and ends on it
    [InlineData(0f, 0f, 3f, 0f, 0)]       // slides off before lifting
    [InlineData(3f, 0f, 0f, 0f, 0)]       // began elsewhere
    [InlineData(0.99f, 0.49f, 0.99f, 0.49f, 1)]  // inside the corner
    public void A_press_needs_a_touch_that_begins_and_ends_on_the_button(float x0, float y0, float x1, float y1, int clicks)
    {
        var stage = new Stage();
        stage.Touch(new Vector2(x0, y0), new Vector2(x1, y1));
        Assert.Equal(clicks, stage.Clicks);
    }

    [Fact]
    public void Buttons_that_are_not_interactable_hidden_or_covered_do_nothing()
    {
        var stage = new Stage();
        stage.Button.Interactable = false;
        stage.Touch(Vector2.Zero, Vector2.Zero);
        stage.Button.Click();
        Assert.Equal(0, stage.Clicks);

        // Restored first, so that only the cover can stop the next touch.
        stage.Button.Interactable = true;
        stage.Cover.LocalPosition = Vector3.Zero;
        stage.Touch(Vector2.Zero, Vector2.Zero);
        Assert.Equal(0, stage.Clicks);

        stage.Cover.SetActive(false);
        stage.Touch(Vector2.Zero, Vector2.Zero);
        Assert.Equal(1, stage.Clicks);

        stage.Button.Owner.SetActive(false);
        stage.Touch(Vector2.Zero, Vector2.Zero);
        Assert.Equal(1, stage.Clicks);
    }
}
