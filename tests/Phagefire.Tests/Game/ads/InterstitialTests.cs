using Phagefire.Platform;
using static Phagefire.Tests.Game.core.LevelStage;

namespace Phagefire.Tests.Game.ads;

public class InterstitialTests
{
    private static int Interstitials(HeadlessGame game) => game.Ads.Shown.Count(k => k == AdKind.Interstitial);

    /// <summary>Plays <paramref name="seconds"/> on the menu, then a level on <paramref name="level"/> that is lost.</summary>
    private static void LoseALevel(HeadlessGame game, int level, float seconds)
    {
        game.Store.SetInt("level", level);
        game.Manager.loadscene();
        game.Step(2);
        game.Ads.Fill(AdKind.Interstitial);
        game.StepSeconds(seconds);
        game.PressKey(Key.Space);
        game.Step();
        HitShip(game);
        game.StepSeconds(Manager.ReviveOfferSeconds + 0.1f);
        Assert.True(game.Manager.level_com_panel!.ActiveSelf);
    }

    [Theory]
    // Level lost, seconds of play before it; whether the interstitial showed.
    [InlineData(4, 200f, false)]
    [InlineData(5, 200f, true)]
    [InlineData(5, 100f, false)]
    public void An_interstitial_shows_after_a_lost_level_past_the_first_levels_and_the_first_minutes(int level, float seconds, bool shown)
    {
        using var game = new HeadlessGame();
        LoseALevel(game, level, seconds);
        Assert.Equal(shown ? 1 : 0, Interstitials(game));
    }

    [Fact]
    public void After_one_interstitial_none_loads_again_in_that_scene_and_the_next_waits_its_minutes()
    {
        using var game = new HeadlessGame();
        LoseALevel(game, 6, (float)InterstitialPacing.Gap + 1f);
        Assert.Equal(1, Interstitials(game));
        int loads = game.Ads.LoadRequests.Count(r => r.kind == AdKind.Interstitial);
        adsmanager._instance!.ShowInterstitial();
        game.Step();
        Assert.Equal(1, Interstitials(game));
        Assert.Equal(loads, game.Ads.LoadRequests.Count(r => r.kind == AdKind.Interstitial));

        // The next scene loads one, but a loss a minute later does not show it.
        game.Manager.Collect_coins_button(game.Manager.level_com_panel!);
        LoseALevel(game, 6, 60f);
        Assert.Equal(loads + 1, game.Ads.LoadRequests.Count(r => r.kind == AdKind.Interstitial));
        Assert.Equal(1, Interstitials(game));
    }
}
