/*
 * Checks the coin pick-ups that Manager.activecoin sends from a dead virus to the level counter.
 * Each test starts a headless game, drops coins through activecoin and steps the clock past a
 * flight of about one second, then reads the coin objects, the saved values and the counter texts.
 * The pool is reached through the static poolmanager._pool, so it has to be read after start-up,
 * and again after a scene reload. Coins beyond the pool's own list are told apart by scanning the
 * scene with FlightCoinWatch.PickUps.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game.economy;

public class FlightPoolTests
{
    /// <summary>
    /// The coin value is saved before the first frame, so start-up already finds it in the store.
    /// </summary>
    private static HeadlessGame Menu(int coinValue = 5)
    {
        var game = new HeadlessGame();
        game.Store.SetInt("coinval", coinValue);
        game.Step(2);
        return game;
    }

    /// <summary>
    /// A bare object with a position is enough here: the tests only need activecoin to place the
    /// coin where the virus was.
    /// </summary>
    private static SceneObject DeadVirus(HeadlessGame game, float x, float y)
    {
        var virus = game.Scene.CreateObject("dead virus");
        virus.Position = new Vector3(x, y, 0f);
        return virus;
    }

    [Fact]
    public void The_pool_waits_switched_off_and_its_copies_bring_nothing_before_they_are_used()
    {
        using var game = Menu();
        var pool = poolmanager._pool!;
        Assert.Equal(SceneValues.WaveValues.coinscount, pool.coinslist.Count);
        Assert.All(pool.coinslist, coin => Assert.False(coin.ActiveSelf));
        game.StepSeconds(2f);
        Assert.Equal(0, game.Manager.coinsgained);
        Assert.Equal(0f, game.Store.GetFloat("challangecoins"));
        Assert.DoesNotContain("reached", game.Log.Lines);
    }

    /// <summary>
    /// With a coin value of 5, 40 becomes 45 and the tripled text reads 135. Starting 3 below the
    /// int limit, the same 5 would overflow, so the total must stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "15")]
    [InlineData(40, 45, "135")]
    // A level's coins past the 32-bit limit hold at it, and so does the tripled text.
    [InlineData(int.MaxValue - 3, int.MaxValue, "2147483647")]
    public void A_dropped_coin_flies_to_the_level_counter_and_adds_the_coin_value_when_it_lands(int before, int after, string tripled)
    {
        using var game = Menu(coinValue: 5);
        var m = game.Manager;
        m.coinsgained = before;
        var pool = poolmanager._pool!;
        var counter = m.coindestination!;
        var rest = counter.LocalScale;

        m.activecoin(DeadVirus(game, -1.2f, 2f));
        var coin = pool.coinslist[0];
        Assert.True(coin.ActiveSelf);
        Assert.Equal("coin", coin.Name);
        Assert.Equal(new Vector3(-1.2f, 2f, 0f), coin.Position);

        // The two steps bracket the landing: at 0.95 s the coin is still out and nothing is paid,
        // at 1.05 s it is off and paid.
        game.StepSeconds(0.95f);
        Assert.True(coin.ActiveSelf);
        Assert.Equal(before, m.coinsgained);
        game.StepSeconds(0.1f);
        Assert.False(coin.ActiveSelf);
        Assert.True(Vector3.Distance(counter.Position, coin.Position) < 1e-3f);
        Assert.Equal(after, m.coinsgained);
        Assert.Equal(after.ToString(), m.coinsgainedtext!.Text);
        Assert.Equal(after.ToString(), m.levelcom_coins_text!.Text);
        Assert.Equal(tripled, m.levelcom_coinsdouble_text!.Text);
        // This counts coins, not their value: one landing adds 1 although it paid 5.
        Assert.Equal(1f, game.Store.GetFloat("challangecoins"));
        Assert.Contains("reached", game.Log.Lines);

        // The landing makes the counter change size for a moment; a quarter of a second later it
        // must be back at exactly its resting scale.
        Assert.NotEqual(rest, counter.LocalScale);
        game.StepSeconds(0.25f);
        Assert.Equal(rest, counter.LocalScale);
    }

    [Fact]
    public void A_reload_s_pool_takes_the_last_level_s_coins_back_as_made_and_they_fly_and_land_as_new_ones()
    {
        using var game = Menu(coinValue: 5);
        var m = game.Manager;
        // More deaths than the pool has coins, and the reload while some spin and some fly.
        for (int i = 0; i < SceneValues.WaveValues.coinscount + 6; i++) m.activecoin(DeadVirus(game, -1f + i * 0.05f, 2f));
        game.StepSeconds(0.4f);
        // Six more deaths than pooled coins leave six extras, so the set joins both lists. It is
        // taken before the reload, while the old pool can still be read.
        var last = poolmanager._pool!.coinslist.Concat(poolmanager._pool.extracoins).ToHashSet();

        game.Scene.LoadScene(0);
        game.Step(2);
        // The reload starts the scene anew, so the manager and the pool are fetched again rather
        // than reused.
        m = game.Manager;
        var pool = poolmanager._pool!;
        Assert.Equal(SceneValues.WaveValues.coinscount, pool.coinslist.Count);
        Assert.Empty(pool.extracoins);
        Assert.All(pool.coinslist, coin =>
        {
            Assert.Contains(coin, last);
            Assert.False(coin.ActiveSelf || coin.IsRemoved);
            // The coins were interrupted in mid-animation, so size and colour must be back at
            // their starting values or the next drop would begin with leftovers.
            Assert.Equal(new Vector3(SceneValues.CoinValues.PickUpSize), coin.LocalScale);
            Assert.Equal(Color.White, coin.GetComponent<SpriteRenderer>()!.Color);
        });
        Assert.Equal(0, m.coinsgained);

        m.activecoin(DeadVirus(game, 1f, 1f));
        var coin = pool.coinslist[0];
        Assert.Equal(new Vector3(1f, 1f, 0f), coin.Position);
        game.StepSeconds(1.05f);
        Assert.False(coin.ActiveSelf);
        Assert.True(Vector3.Distance(m.coindestination!.Position, coin.Position) < 1e-3f);
        Assert.Equal(5, m.coinsgained);
        Assert.Equal("5", m.coinsgainedtext!.Text);
    }

    [Fact]
    public void With_every_pooled_coin_in_flight_each_death_adds_a_coin_outside_the_pool()
    {
        using var game = Menu();
        var m = game.Manager;
        var pool = poolmanager._pool!;
        // A copy of the list, so the later comparison would notice if an extra coin had been added
        // to the pool itself.
        var pooled = pool.coinslist.ToList();
        for (int i = 0; i < pooled.Count; i++) m.activecoin(DeadVirus(game, 0f, 1f));
        Assert.All(pooled, coin => Assert.True(coin.ActiveSelf));

        m.activecoin(DeadVirus(game, 1f, 1f));
        m.activecoin(DeadVirus(game, -1f, 1f));
        var extras = FlightCoinWatch.PickUps(game).Where(c => !pooled.Contains(c)).ToList();
        Assert.Equal(2, extras.Count);
        Assert.All(extras, extra => Assert.Equal("coin", extra.Name));
        Assert.Equal(new Vector3(1f, 1f, 0f), extras[0].Position);
        Assert.Equal(pooled, pool.coinslist);

        // Every coin lands; the next death takes the first pooled coin again and the extras stay off.
        game.StepSeconds(1.1f);
        Assert.Equal((pooled.Count + 2) * 5, m.coinsgained);
        m.activecoin(DeadVirus(game, 0.5f, 0.5f));
        Assert.True(pooled[0].ActiveSelf);
        Assert.All(extras, extra => Assert.False(extra.ActiveSelf));
    }

    [Fact]
    public void Extra_coins_fly_again_in_the_next_full_burst_and_land_with_their_value()
    {
        using var game = Menu(coinValue: 5);
        var m = game.Manager;
        // Two more than the pool holds, so each burst needs every pooled coin and two extras.
        int burst = poolmanager._pool!.coinslist.Count + 2;
        void Burst(float x)
        {
            for (int i = 0; i < burst; i++) m.activecoin(DeadVirus(game, x, 1f));
        }
        Burst(1f);
        game.StepSeconds(1.1f);
        // PickUps is a lazy query over the scene; ToList fixes the result so that it can be
        // compared after the second burst.
        var made = FlightCoinWatch.PickUps(game).ToList();

        Burst(-1f);
        // The same objects in the same order: the second burst reused the two extras and created
        // nothing.
        Assert.Equal(made, FlightCoinWatch.PickUps(game).ToList());
        Assert.All(made, coin => Assert.True(coin.ActiveSelf));
        Assert.All(made, coin => Assert.Equal(new Vector3(-1f, 1f, 0f), coin.Position));
        game.StepSeconds(1.1f);
        Assert.All(made, coin => Assert.False(coin.ActiveSelf));
        Assert.Equal(2 * burst * 5, m.coinsgained);
    }

    [Fact]
    public void An_empty_pool_places_no_coin()
    {
        using var game = Menu();
        poolmanager._pool!.coinslist.Clear();
        // PickUps includes coins that are switched off, and clearing the list leaves them in the
        // scene, so an equal count afterwards means that no coin object was created.
        int before = FlightCoinWatch.PickUps(game).Count();
        game.Manager.activecoin(DeadVirus(game, 0f, 0f));
        Assert.Equal(before, FlightCoinWatch.PickUps(game).Count());
    }
}
