/*
 * Plays one whole level and follows its coins from the drop to the saved balance. The finger
 * steers the ship under the lowest virus while FlightCoinWatch counts drops and landings after
 * each frame. Once the level panel opens, the counts are compared with the coins gained. The
 * collect button must then pay at once, and the scene must reload only when the spray has ended.
 */
using Phagefire.Platform;
using static Phagefire.Tests.Game.core.LevelStage;

namespace Phagefire.Tests.Game.economy;

public class FlightLevelTests
{
    private const int CoinValue = 7;

    [Fact]
    public void A_played_level_pays_what_its_coins_brought_on_landing_and_reloads_after_the_spray()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Seed = 7 });
        // Set before the first frame, so the game starts with this coin value.
        game.Store.SetInt("coinval", CoinValue);
        game.Step(2);
        int balance = game.Store.GetInt("coins");
        game.PressKey(Key.Space);
        game.Step();
        var m = game.Manager;
        var coins = new FlightCoinWatch(game);

        // Every virus falls to one bullet; the ship's weapon fires by itself while the finger keeps it under the lowest virus.
        var ship = m.player!;
        var finger = GameScreen.Of(game, ship.Position);
        game.TouchDown(finger.X, finger.Y);
        // Stops after 7200 frames if the level never ends, and the panel check below then fails.
        for (int frame = 0; frame < 120 * 60 && !m.level_com_panel!.ActiveSelf; frame++)
        {
            var viruses = game.Scene.ComponentsOf<Virus>().Where(v => v.Owner.ActiveInHierarchy).ToList();
            // Repeated each frame because new viruses keep appearing. The minimum never raises a
            // health that is already below 1.
            foreach (var virus in viruses) virus.health = MathF.Min(virus.health, 1f);
            if (viruses.Count > 0)
            {
                float x = viruses.MinBy(v => v.Owner.Position.Y)!.Owner.Position.X;
                finger = GameScreen.Of(game, Math.Clamp(x, -Player.LimitX, Player.LimitX), ship.Position.Y);
                game.TouchMove(finger.X, finger.Y);
            }
            game.Step();
            // The watch compares states between frames, so it has to look after each step or it
            // could miss a short change.
            coins.Look();
        }
        game.TouchUp();
        game.Step();
        Assert.True(m.level_com_panel!.ActiveSelf);
        Assert.Equal(2, game.Store.GetInt("level"));

        // Each death dropped one coin, each coin landed, and each landing brought the coin value.
        Assert.True(coins.Drops > 20, $"only {coins.Drops} coins were dropped");
        Assert.Equal(coins.Drops, coins.Landings);
        Assert.Equal(0, coins.InFlight);
        int gained = coins.Landings * CoinValue;
        Assert.Equal(gained, m.coinsgained);
        Assert.Equal(gained.ToString(), m.coinsgainedtext!.Text);
        Assert.Equal(gained.ToString(), m.levelcom_coins_text!.Text);
        // Finishing the level alone pays nothing; the balance moves only on collect.
        Assert.Equal(balance, game.Store.GetInt("coins"));

        var spray = m.spreadcoins!;
        game.Tap(Named(game, "collect"));
        Assert.Equal(balance + gained, game.Store.GetInt("coins"));
        Assert.True(spray.ActiveSelf);
        Assert.Equal(1, game.Scene.LoadCount);

        // The last coin's burst takes the panel away; its flight (a 0.6 s wait, 0.8 s) ends the scene.
        float burst = SceneValues.CoinValues.LastCoinBurst, end = burst + 0.6f + 0.8f;
        float seconds = 2 * HeadlessGame.FixedStep;
        while (game.Scene.LoadCount == 1 && seconds < 5f)
        {
            game.Step();
            seconds += HeadlessGame.FixedStep;
            // The panel is checked between the burst and the reload, with 0.05 s left out at both
            // ends for frame rounding.
            if (seconds > burst + 0.05f && seconds < end - 0.05f) Assert.False(m.level_com_panel.ActiveSelf);
        }
        Assert.Equal(2, game.Scene.LoadCount);
        Assert.InRange(seconds, end - 0.05f, end + 0.05f);
        // Asks the game for its Manager again, since m belongs to the scene that was left. The
        // level's coins start over while the balance survives.
        Assert.Equal(0, game.Manager.coinsgained);
        Assert.Equal(balance + gained, game.Store.GetInt("coins"));
    }
}
