/*
 * Checks how keys move a focus ring over a screen of buttons and press or adjust what it rests on.
 * Stage builds one fixed layout, and its buttons write their names to Pressed, so a test can tell
 * moving the focus from pressing. Keys and clicks go through the scene's input and take effect
 * when a frame is stepped; the tests then read Ringed, Reachable and Pressed. The expected walks
 * follow from the positions in the layout, so moving an object there can change the answers of
 * several tests.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Input;

public class KeyFocusTests
{
    /// <summary>A value the focus can hold and nudge, as a slider does.</summary>
    private sealed class Dial : Component, IFocusAdjustable
    {
        /// <summary>
        /// Sums the directions received, so right, right, left leaves 1.
        /// </summary>
        public int Value;
        public void Adjust(int direction) => Value += direction;
    }

    private sealed class Stage
    {
        public readonly TestScene Test;
        public readonly List<string> Pressed = new();
        public SceneObject Modal = null!;
        public Dial Dial = null!;
        public Camera Cam = null!;

        // Two rows of buttons, a dial, a button that cannot be pressed, one covered, one off screen,
        // and a closed panel over the whole screen with two answers.
        public Stage()
        {
            // The builder fills the stage's fields, so after a reload they refer to the newly
            // built objects.
            Test = new TestScene(s =>
            {
                Cam = s.CreateObject("cam").Add<Camera>();
                var canvas = s.CreateObject("canvas");
                canvas.Add<Canvas>();
                Button(s, canvas, "a", -1f, 3f);
                Button(s, canvas, "b", 1f, 3f);
                Button(s, canvas, "c", -1.5f, 0.1f);
                Button(s, canvas, "dull", 0f, 0f).Interactable = false;
                Button(s, canvas, "e", 1.5f, -0.1f);
                Button(s, canvas, "covered", 0f, 4.3f);
                // Made after the button it hides and larger than it on both sides (1.2 by 1.2 over
                // 1 by 0.6), so no point of the button is left to touch.
                var cover = s.CreateObject("cover", canvas);
                cover.LocalPosition = new Vector3(0f, 4.3f, 0f);
                cover.Add<UIRect>(r => r.Size = new Vector2(1.2f, 1.2f));
                cover.Add<UIImage>(i => i.BlocksTouches = true);
                Button(s, canvas, "away", 9f, 0f);
                var dial = s.CreateObject("dial", canvas);
                dial.LocalPosition = new Vector3(0f, -3f, 0f);
                dial.Add<UIRect>(r => r.Size = new Vector2(3f, 0.4f));
                dial.Add<UIImage>(i => i.BlocksTouches = true);
                // A grip to press, as a slider has: the dial and its grip are one stop.
                dial.Add<UIButton>().Bind(() => Pressed.Add("dial"));
                Dial = dial.Add<Dial>();

                Modal = s.CreateObject("modal", canvas);
                Modal.Add<UIRect>(r => r.Size = new Vector2(20f, 20f));
                Modal.Add<UIImage>(i => i.BlocksTouches = true);
                Button(s, Modal, "yes", -1f, 0f);
                // Second in reading order but marked as first choice, so a test can tell the mark
                // from the plain order.
                Button(s, Modal, "no", 1f, 0f).FocusFirst = true;
                Modal.SetActive(false);
            });
            // One frame lets the focus find the layout and settle on its first stop before a test
            // sends keys.
            Test.Frames();
        }

        private UIButton Button(Scene s, SceneObject parent, string name, float x, float y)
        {
            var o = s.CreateObject(name, parent);
            o.LocalPosition = new Vector3(x, y, 0f);
            o.Add<UIRect>(r => r.Size = new Vector2(1f, 0.6f));
            o.Add<UIImage>();
            var b = o.Add<UIButton>();
            b.Bind(() => Pressed.Add(name));
            return b;
        }

        public KeyFocus Focus => Test.Scene.Focus;
        public string? Ringed => Focus.Ringed?.Name;

        /// <summary>
        /// Gives every key its own frame, so each one acts on the focus the key before it left
        /// behind.
        /// </summary>
        public void Keys(params Key[] keys)
        {
            foreach (var key in keys)
            {
                Test.Scene.Input.FeedKey(key);
                Test.Frames();
            }
        }

        /// <summary>
        /// Turns the object's world position into a screen point, then presses and lets go in
        /// separate frames as a real touch would. The name has to exist in the scene.
        /// </summary>
        public void Click(string name)
        {
            var at = Cam.WorldToScreen(Test.Scene.FindByName(name)!.Position);
            Test.Scene.Input.FeedPointerDown(at);
            Test.Frames();
            Test.Scene.Input.FeedPointerUp();
            Test.Frames();
        }
    }

    [Fact]
    public void It_reaches_what_a_touch_would_press_in_reading_order()
    {
        var stage = new Stage();
        // dull, covered and away are left out because a touch could not press them, and yes and no
        // because their panel is closed. dial is listed once although it has both a button and a
        // value.
        Assert.Equal(["a", "b", "c", "e", "dial"], stage.Focus.Reachable.Select(c => c.Owner.Name));
        Assert.Equal("a", stage.Ringed);
        Assert.False(stage.Focus.PanelOpen);
    }

    /// <summary>
    /// Walks start at a, and the order is a, b, c, e, dial; five steps of Next therefore end on a
    /// again. For Down, Down, Up the path is a, c, dial, e: from the dial at y -3, e is 2.9 up and
    /// c 3.1.
    /// </summary>
    [Theory]
    [InlineData("b", Key.Next)]
    [InlineData("c", Key.Next, Key.Next)]
    [InlineData("a", Key.Next, Key.Next, Key.Next, Key.Next, Key.Next)]   // wraps round
    [InlineData("dial", Key.Previous)]
    [InlineData("b", Key.Right)]
    [InlineData("c", Key.Down)]                                           // the nearest below, not the next
    [InlineData("e", Key.Right, Key.Down)]
    [InlineData("dial", Key.Down, Key.Down)]
    [InlineData("e", Key.Down, Key.Down, Key.Up)]                        // e lies a little nearer than c
    [InlineData("dial", Key.Up)]                                          // nothing above: the one before, round
    public void Tab_shift_tab_and_the_arrows_walk_it(string ends, params Key[] keys)
    {
        var stage = new Stage();
        stage.Keys(keys);
        Assert.Equal(ends, stage.Ringed);
        // Moving alone must not press anything, whichever key did it.
        Assert.Empty(stage.Pressed);
    }

    [Fact]
    public void Confirm_presses_the_focused_button_and_a_click_moves_the_focus()
    {
        var stage = new Stage();
        stage.Keys(Key.Next, Key.Confirm);
        Assert.Equal(["b"], stage.Pressed);
        stage.Click("e");
        Assert.Equal(["b", "e"], stage.Pressed);
        Assert.Equal("e", stage.Ringed);
        // Next goes on from e, where the click left the focus, and not from b, where the keys had
        // left it.
        stage.Keys(Key.Next, Key.Confirm);
        Assert.Equal("dial", stage.Ringed);
        Assert.Equal(["b", "e", "dial"], stage.Pressed);
        stage.Click("dial");
        // Right adds 1 to the dial instead of moving on, which shows that the focus sits on the
        // adjustable value and not on its button.
        stage.Keys(Key.Right);
        Assert.Equal(1, stage.Dial.Value);   // a click on the grip focuses the dial itself
    }

    [Fact]
    public void A_panel_over_the_screen_holds_the_focus_until_it_closes_then_it_comes_back()
    {
        var stage = new Stage();
        // Leaves the focus on c, the place it has to return to once the panel closes.
        stage.Keys(Key.Next, Key.Next);
        stage.Modal.SetActive(true);
        stage.Test.Frames();
        Assert.True(stage.Focus.PanelOpen);
        Assert.Equal(["yes", "no"], stage.Focus.Reachable.Select(c => c.Owner.Name));
        Assert.Equal("no", stage.Ringed);   // the panel's own first choice
        // From no, Next wraps to yes, Next returns to no and Left goes to yes; none of the steps
        // leaves the panel.
        stage.Keys(Key.Next, Key.Next, Key.Left);
        Assert.Equal("yes", stage.Ringed);
        stage.Keys(Key.Confirm);
        Assert.Equal(["yes"], stage.Pressed);

        stage.Modal.SetActive(false);
        stage.Test.Frames();
        Assert.Equal("c", stage.Ringed);
    }

    [Fact]
    public void Left_and_right_adjust_a_focused_dial_while_up_and_down_still_move_on()
    {
        var stage = new Stage();
        // Previous wraps from a to the dial, then the value goes 1, 2, 1, 2.
        stage.Keys(Key.Previous, Key.Right, Key.Right, Key.Left, Key.Right);
        Assert.Equal(2, stage.Dial.Value);
        Assert.Equal("dial", stage.Ringed);
        stage.Keys(Key.Up);
        Assert.Equal("e", stage.Ringed);
        Assert.Equal(2, stage.Dial.Value);
    }

    /// <summary>
    /// Holding Right from a steps to b at once, to c at 0.4 s, to e at 0.5 s and to dial at 0.6 s.
    /// The times tested lie between those steps, so a frame more or less does not change the
    /// answer.
    /// </summary>
    [Theory]
    [InlineData(0.3, "b")]     // one step for the press, then a moment's wait
    [InlineData(0.45, "c")]    // goes again after 0.4 s
    [InlineData(0.65, "dial")] // and on every 0.1 s
    public void A_held_direction_goes_again_after_a_moment_and_then_steadily(double seconds, string ends)
    {
        var stage = new Stage();
        stage.Test.Scene.Input.FeedKey(Key.Right);
        // The press and the held state are fed separately: the first gives the single step, the
        // second the repeats.
        stage.Test.Scene.Input.FeedKeyHeld(Key.Right, true);
        stage.Test.Frames((int)Math.Round(seconds * 60));
        stage.Test.Scene.Input.FeedKeyHeld(Key.Right, false);
        // Half a second more with the key up: a repeat that failed to stop would carry the focus
        // further.
        stage.Test.Frames(30);
        Assert.Equal(ends, stage.Ringed);
    }

    [Fact]
    public void While_the_game_steers_the_keys_are_its_own_unless_a_panel_covers_the_screen()
    {
        var stage = new Stage();
        stage.Focus.Steering = true;
        stage.Keys(Key.Next, Key.Confirm, Key.Right);
        // With the game steering there is no ring at all, so Confirm has nothing to press.
        Assert.Null(stage.Ringed);
        Assert.Empty(stage.Pressed);

        stage.Modal.SetActive(true);
        // The panel takes the focus and answers Confirm within the same frame, although Steering
        // is still set.
        stage.Keys(Key.Confirm);
        Assert.Equal("no", stage.Ringed);
        Assert.Equal(["no"], stage.Pressed);
    }

    [Fact]
    public void A_reload_starts_the_focus_afresh()
    {
        var stage = new Stage();
        stage.Keys(Key.Next);
        stage.Focus.Steering = true;
        stage.Test.Scene.LoadScene(0);
        // The reload happens at the end of the first frame; the second lets the focus settle in
        // the rebuilt scene.
        stage.Test.Frames(2);
        Assert.False(stage.Focus.Steering);
        Assert.Equal("a", stage.Ringed);
    }
}
