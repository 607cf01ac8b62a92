/*
 * Runs the whole headless game and reads the size, colour and state of menu objects as the built
 * scene holds them. Launch makes a seeded game and steps it two frames; a test then finds its
 * objects by name, steps or taps, and compares what it sampled along the way. Each test owns and
 * disposes its games, so no state passes between them.
 */
using Phagefire.Platform;
using Phagefire.Tests.Game.sound;

namespace Phagefire.Tests.Game.ui;

// The small screen components as the scene places them, with the values it gives them.
public class PlacedScreenLifeTests
{
    private static HeadlessGame Launch(int seed = 1)
    {
        var game = new HeadlessGame(new HeadlessOptions { Seed = seed });
        game.Step(2);
        return game;
    }

    [Theory]
    [InlineData(HeartUi.OpenerBadgeName, SceneValues.MenuValues.BadgePulseBase, SceneValues.MenuValues.BadgePulseLength)]
    [InlineData("wheel button", SceneValues.MenuValues.WheelPulseBase, SceneValues.MenuValues.WheelPulseLength)]
    public void The_upper_buttons_pulse_about_their_own_size_never_mirrored(string button, float bottom, float length)
    {
        using var game = Launch();
        var obj = SoundStage.Named(game, button);
        var widths = new List<float>();
        // The extremes over 240 frames stand for the two ends of the pulse, so the run must last
        // long enough to reach both within 0.01.
        for (int i = 0; i < 240; i++)
        {
            game.Step();
            widths.Add(obj.LocalScale.X);
        }
        Assert.Equal(bottom, widths.Min(), 0.01f);
        Assert.Equal(bottom + length, widths.Max(), 0.01f);
        // A mirrored button would have a negative X scale, which the lower bound of 0.8 catches.
        Assert.All(widths, w => Assert.InRange(w, 0.8f, 1.25f));
    }

    [Fact]
    public void The_coin_value_button_springs_and_opens_its_pop_up_which_settles_to_its_width_and_closes_on_the_next_tap()
    {
        using var game = Launch();
        game.Tap(SoundStage.Named(game, "coin tab"));
        var coin = SoundStage.Named(game, "coin value icon");
        var popUp = SoundStage.Named(game, CoinValueInfo.PopUpName);
        Assert.False(popUp.ActiveSelf);

        game.Tap(coin);
        Assert.True(popUp.ActiveInHierarchy);
        // Peaks are tracked from the tap onwards, because the settled scale of 1 alone would not
        // show that anything overshot.
        float widest = popUp.LocalScale.X, biggestCoin = coin.LocalScale.X;
        for (int i = 0; i < 60; i++)
        {
            game.Step();
            widest = MathF.Max(widest, popUp.LocalScale.X);
            biggestCoin = MathF.Max(biggestCoin, coin.LocalScale.X);
        }
        Assert.True(widest > 1.1f, $"the pop-up opened at {widest} of its width");
        Assert.Equal(1f, popUp.LocalScale.X, 1e-3f);
        Assert.True(biggestCoin > 1.1f, $"the coin sprang to {biggestCoin}");
        Assert.Equal(1f, coin.LocalScale.X, 1e-3f);

        game.Tap(coin);
        Assert.False(popUp.ActiveSelf);
    }

    [Fact]
    public void The_background_glow_takes_a_colour_of_its_own_at_each_load()
    {
        var colours = new List<Color>();
        foreach (int seed in new[] { 1, 2, 6 })
        {
            using var game = Launch(seed);
            var glow = SoundStage.Named(game, "background glow").GetComponent<SpriteRenderer>()!;
            // Only one renderer may use this material, or the glow's colour would tint other
            // sprites as well.
            Assert.Single(game.Scene.ComponentsOf<SpriteRenderer>(), r => r.SharedMaterial == glow.SharedMaterial);
            colours.Add(glow.SharedMaterial!.Color);
        }
        Assert.Equal(3, colours.Distinct().Count());
        // Three distinct colours could still include plain white, so white is ruled out
        // separately.
        Assert.DoesNotContain(Color.White, colours);
    }

    [Fact]
    public void The_level_counter_stays_still_from_the_start_until_a_level_is_won()
    {
        using var game = Launch();
        var counter = game.Manager.level_counter!;
        Assert.False(counter.GetComponent<Animator>()!.Enabled);
        var slot = SoundStage.Named(game, "level now");
        game.StepSeconds(2f);
        Assert.Equal(1f, slot.LocalScale.X);
    }
}
