/*
 * Spins the prize wheel in a headless game, frame by frame, and compares what the store receives
 * with the segment that ends at the knob. A spin starts with a tap on the spin button in the open
 * wheel panel, speeds up until spintinover is set, then slows down until spinwheel is cleared. The
 * stored "spin" value decides whether the spin button or the free spin button shows, and a
 * rewarded video sets it back to "available". Fixed seeds make the draw repeatable.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Tests.Game.core.LevelStage;

namespace Phagefire.Tests.Game.daily;

/// <summary>
/// Every test builds its own game, so balances and the wheel's angle do not carry over; the restart
/// test passes state on deliberately through a shared data directory.
/// </summary>
public class WheelTests
{
    private static HeadlessGame Menu(HeadlessOptions? options = null)
    {
        // Seed 9 applies only when no options are given; a caller's options are used as they are.
        var game = new HeadlessGame(options ?? new HeadlessOptions { Seed = 9 });
        game.Step(2);
        return game;
    }

    private static void OpenWheel(HeadlessGame game)
    {
        game.Tap(Named(game, "wheel button"));
        Assert.True(Named(game, "wheel_panel").ActiveSelf);
    }

    private static bool SpinInteractable(Manager m) => m.spinbutton!.GetComponent<UIButton>()!.Interactable;

    /// <summary>Steps until the wheel stops; the number of frames it turned.</summary>
    private static int RunSpin(HeadlessGame game)
    {
        // Returns 0 at once if the wheel is not turning, so the spin must be started before this
        // is called.
        int frames = 0;
        while (game.Manager.spinwheel)
        {
            game.Step();
            // The limit of 1800 frames, 30 seconds at 60 a second, makes an endless spin a failure
            // instead of a hang.
            Assert.True(++frames < 60 * 30, "The wheel never stopped.");
        }
        return frames;
    }

    /// <summary>The segment whose middle is nearest the knob, by the wheel's angle.</summary>
    private static SceneObject SegmentUnderKnob(HeadlessGame game)
    {
        // Works from positions alone, without the knob's touch, so the two can be checked against
        // each other. The dot product of two unit vectors is the cosine of the angle between them,
        // 1 when aligned and 0.5 at 60 degrees, so the largest one marks the nearest segment.
        var m = game.Manager;
        var knob = m.knobscript!.Owner;
        var centre = new Vector2(m.wheel!.Position.X, m.wheel.Position.Y);
        var up = Vector2.Normalize(new Vector2(knob.Position.X, knob.Position.Y) - centre);
        return m.wheel.Children.Where(c => c.GetComponent<wheelgivencoins>() != null)
            .MaxBy(s => Vector2.Dot(Vector2.Normalize(new Vector2(s.Position.X, s.Position.Y) - centre), up))!;
    }

    [Fact]
    public void A_first_spin_speeds_up_slows_down_and_pays_the_segment_under_the_knob_then_only_the_free_spin_shows_also_after_a_restart()
    {
        var dir = Directory.CreateTempSubdirectory("phagefire-wheel-").FullName;
        try
        {
            // This game must be disposed before the second one opens the same directory.
            using (var game = Menu(new HeadlessOptions { DataDir = dir, Seed = 9 }))
            {
                var m = game.Manager;
                Assert.True(m.spinbutton!.ActiveSelf);
                Assert.False(m.freebutton!.ActiveSelf);
                OpenWheel(game);
                // Taken before the spin, since a segment may pay any of the three currencies.
                int coins = game.Store.GetInt("coins"), hearts = game.Store.GetInt("heart"), diamonds = game.Store.GetInt("diamonds");

                game.Tap(m.spinbutton);
                Assert.True(m.spinwheel);
                // The spin is marked as used at the start, before any prize is paid.
                Assert.Equal("not", game.Store.GetString("spin"));
                Assert.False(SpinInteractable(m));
                int speedUp = 0;
                while (!m.spintinover) { game.Step(); speedUp++; }
                // 0.7 to 1.3 s of one degree per second more every frame.
                Assert.InRange(speedUp, 40, 80);
                // The counter starts at 380 and gains one a frame, so 40 to 80 frames bring it to
                // between 420 and 460.
                Assert.InRange(m.wheelcounter, 380f + 40f, 380f + 80f);
                Assert.True(m.spinbutton.ActiveSelf);
                int slowDown = RunSpin(game);
                // Losing about one a frame, the wheel needs as many frames as the counter had
                // reached, 420 to 460, with two to spare.
                Assert.InRange(slowDown, 420, 462);

                var paid = m.knobscript!.touch!;
                Assert.Same(SegmentUnderKnob(game), paid);
                var prize = paid.GetComponent<wheelgivencoins>()!;
                Assert.Equal(coins + prize.givencoins, game.Store.GetInt("coins"));
                Assert.Equal(hearts + prize.givenlife, game.Store.GetInt("heart"));
                Assert.Equal(diamonds + prize.givendiamonds, game.Store.GetInt("diamonds"));
                Assert.False(m.spinbutton.ActiveSelf);
                Assert.True(m.freebutton.ActiveSelf);
                Assert.StartsWith("You won ", Named(game, "wheel prize").GetComponent<UIText>()!.Text);

                // The stopped wheel stays where it stopped.
                float angle = m.wheel!.LocalRotation;
                game.Step(30);
                Assert.Equal(angle, m.wheel.LocalRotation);
            }
            // No spin happens in this game, so the buttons can only follow what the first one
            // saved.
            using (var again = Menu(new HeadlessOptions { DataDir = dir }))
            {
                Assert.False(again.Manager.spinbutton!.ActiveSelf);
                Assert.True(again.Manager.freebutton!.ActiveSelf);
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void A_prize_near_the_top_holds_each_currency_at_the_limit(int belowTop)
    {
        using var game = Menu();
        var m = game.Manager;
        // With the same prize on every segment, the expected balances do not depend on where the
        // wheel stops.
        foreach (var segment in m.wheel!.Children.Select(c => c.GetComponent<wheelgivencoins>()).OfType<wheelgivencoins>())
            (segment.givencoins, segment.givendiamonds, segment.givenlife) = (1000, 10, 10);
        foreach (var key in new[] { "coins", "diamonds", "heart" }) game.Store.SetInt(key, int.MaxValue - belowTop);
        OpenWheel(game);
        game.Tap(m.spinbutton!);
        RunSpin(game);
        Assert.NotNull(m.knobscript!.touch);
        // Adds as long so the sum cannot overflow before it is capped. With 5 below the top, a
        // prize of 10 is cut to the 5 that fit; with int.MaxValue below, the balance starts at 0
        // and the 1000 coins are paid in full.
        int Expected(int prize) => (int)Math.Min(int.MaxValue, (long)int.MaxValue - belowTop + prize);
        Assert.Equal((Expected(1000), Expected(10), Expected(10)),
            (game.Store.GetInt("coins"), game.Store.GetInt("diamonds"), game.Store.GetInt("heart")));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(27)]
    public void Whatever_the_draw_the_prize_is_the_last_segment_to_enter_the_knob(int seed)
    {
        using var game = Menu(new HeadlessOptions { Seed = seed });
        var m = game.Manager;
        OpenWheel(game);
        game.Tap(m.spinbutton!);
        RunSpin(game);
        // The log names each segment as it enters the knob, so the last such line is the one to be
        // paid.
        var lastEntered = game.Log.Lines.Last(l => l.StartsWith("segment "));
        Assert.Equal(lastEntered, m.knobscript!.touch!.Name);
        Assert.Same(SegmentUnderKnob(game), m.knobscript.touch);
    }

    [Fact]
    public void While_the_wheel_turns_its_panel_stays_open_and_no_level_starts()
    {
        using var game = Menu();
        var m = game.Manager;
        OpenWheel(game);
        game.Tap(m.spinbutton!);
        // Tries the close button, the space key and a drag in turn; none may close the panel or
        // start a level while the wheel turns.
        game.Tap(Named(game, "wheel close"));
        game.PressKey(Key.Space);
        game.Step();
        game.Drag(new Vector2(540, 500), new Vector2(540, 1100));
        game.TouchUp();
        game.Step();
        Assert.True(Named(game, "wheel_panel").ActiveSelf);
        Assert.False(m.GameStarted);

        // The same close button has to work once the wheel has stopped, which shows the panel was
        // held only for the spin.
        RunSpin(game);
        game.Tap(Named(game, "wheel close"));
        Assert.False(Named(game, "wheel_panel").ActiveSelf);
        Assert.False(m.anypanelactivated);
    }

    [Fact]
    public void A_free_spin_video_makes_the_spin_available_again_at_380_and_its_late_reward_during_a_spin_gives_nothing()
    {
        using var game = Menu();
        var m = game.Manager;
        OpenWheel(game);
        game.Tap(m.spinbutton!);
        RunSpin(game);
        // Makes sure the counter has left 380, so finding 380 after the video proves that it was
        // reset.
        Assert.NotEqual(380f, m.wheelcounter);

        // No video yet: the player is told, the reason waits, a load starts.
        game.Tap(m.freebutton!);
        Assert.True(Named(game, "novideo_notice").ActiveSelf);
        Assert.Equal("spin", rewards.instance!.reward_ad);
        game.Ads.Fill(AdKind.Rewarded);
        game.Tap(m.freebutton!);
        game.Ads.Finish(AdKind.Rewarded, rewarded: true);
        Assert.Equal("available", game.Store.GetString("spin"));
        Assert.True(m.spinbutton!.ActiveSelf);
        Assert.False(m.freebutton!.ActiveSelf);
        Assert.True(SpinInteractable(m));
        Assert.Equal(380f, m.wheelcounter);
        Assert.False(m.spintinover);

        // A spin video still on screen when a spin starts: its reward comes too late to count.
        game.Ads.Fill(AdKind.Rewarded);
        // Asks for the video directly, because the free spin button is hidden while a spin is
        // available.
        rewards.AskFor(rewards.Spin);
        var late = game.Ads.LastShown(AdKind.Rewarded);
        game.Tap(m.spinbutton);
        Assert.True(m.spinwheel);
        // The reward arrives in mid-spin, when the stored value is already "not"; it must stay so,
        // and the free spin button must return at the end.
        late.Earn();
        RunSpin(game);
        Assert.Equal("not", game.Store.GetString("spin"));
        Assert.True(m.freebutton.ActiveSelf);
    }

    [Fact]
    public void Every_prize_reads_with_its_label_under_its_icon_at_every_turn_of_the_wheel()
    {
        using var game = Menu();
        OpenWheel(game);
        game.Tap(Named(game, "spin"));
        var segments = game.Manager.wheel!.Children.Where(c => c.GetComponent<wheelgivencoins>() != null).ToList();
        float turned = 0f, last = game.Manager.wheel.Rotation;
        while (game.Manager.spinwheel)
        {
            game.Step();
            turned += MathF.Abs(game.Manager.wheel.Rotation - last);
            last = game.Manager.wheel.Rotation;
            foreach (var segment in segments)
            {
                // Child 0 is the icon and child 1 the label. Both are scene positions, so the pair
                // has to stay upright as the segment turns: level in X to within 0.001, with the
                // icon more than 0.3 above.
                var (icon, label) = (segment.GetChild(0).Position, segment.GetChild(1).Position);
                Assert.True(MathF.Abs(icon.X - label.X) < 1e-3f && icon.Y > label.Y + 0.3f,
                    $"{segment.GetChild(1).GetComponent<UIText>()!.Text}: label at {label}, icon at {icon}, the wheel at {last:0} degrees.");
            }
        }
        // More than a full turn, so the check above has met each segment all the way round.
        Assert.True(turned > 360f);
    }
}
