/*
 * Plays the sprays of flying pictures that accompany payouts and checks their timing, targets and
 * clean return. Group and Icon map the names in the test data to the Manager's objects, and
 * PlayOnce steps one spray to its end and notes when each picture switched off. A group counts as
 * playing for as long as it is active, and its last picture closes it. The remaining tests cover
 * replaying a spray, the scatter of the refill hearts and the punch on a single picture.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game.economy;

public class FlightGroupTests
{
    /// <summary>
    /// Length of one frame in seconds, used to turn steps into time and to set tolerances.
    /// </summary>
    private const float Dt = HeadlessGame.FixedStep;

    private static HeadlessGame Menu()
    {
        var game = new HeadlessGame();
        game.Step(2);
        return game;
    }

    /// <summary>
    /// A name without its own case falls through to purchase_diamond, so a new group needs a case
    /// here before a test row can name it.
    /// </summary>
    private static SceneObject Group(Manager m, string name) => name switch
    {
        "spreadcoins" => m.spreadcoins!,
        "coinAnimationsBonus" => m.coinAnimationsBonus!,
        "refillheartspred" => m.refillheartspred!,
        "coinssppreadanim" => m.coinssppreadanim!,
        "spreadcoinwhhel" => m.spreadcoinwhhel!,
        _ => m.purchase_diamond!,
    };

    /// <summary>
    /// The counters are found through their text: the icon is the first child of the text's parent,
    /// so reordering those children would change what is compared.
    /// </summary>
    private static SceneObject Icon(Manager m, string counter) => counter switch
    {
        "upper coin" => m.coindestination_uppercoin!,
        "coins" => m.TotalCoinstext!.Owner.Parent!.GetChild(0),
        "hearts" => m.heart_text_main!.Owner.Parent!.GetChild(0),
        _ => m.diamonds_text_main!.Owner.Parent!.GetChild(0),
    };

    /// <summary>Plays the group once and returns, per picture, the seconds at which it landed.</summary>
    private static float[] PlayOnce(HeadlessGame game, SceneObject group)
    {
        var pictures = group.Children.ToList();
        var landed = new float[pictures.Count];
        SprayGroup.Play(group);
        float t = 0f;
        // The 5 s limit ends the loop for a spray that never closes, and the check after it then
        // fails.
        while (group.ActiveSelf && t < 5f)
        {
            game.Step();
            t += Dt;
            // A 0 means not landed yet, so only the first frame in which a picture is off gets
            // recorded.
            for (int i = 0; i < pictures.Count; i++)
                if (landed[i] == 0f && !pictures[i].ActiveSelf) landed[i] = t;
        }
        Assert.False(group.ActiveSelf);
        return landed;
    }

    [Theory]
    [InlineData("spreadcoins", typeof(animatecoins), "upper coin")]
    [InlineData("coinAnimationsBonus", typeof(BonusCoinTween), "coins")]
    [InlineData("refillheartspred", typeof(heartspread), "hearts")]
    [InlineData("coinssppreadanim", typeof(AnimateCoinForExchange), "coins")]
    [InlineData("spreadcoinwhhel", typeof(BonusCoinTween), "coins")]
    [InlineData("purchase_diamond", typeof(BonusCoinTween), "diamonds")]
    public void Every_payout_has_a_group_whose_last_picture_lands_last_and_closes_it(string name, Type kind, string counter)
    {
        using var game = Menu();
        var m = game.Manager;
        var group = Group(m, name);
        var icon = Icon(m, counter);
        // Scale and layout are taken before playing, as the state the spray must return to.
        var rest = icon.LocalScale;
        var layout = group.Children.Select(p => p.Position).ToList();
        Assert.False(group.ActiveSelf);
        Assert.True(layout.Count >= 5);
        Assert.Equal(layout.Count, layout.Distinct().Count());
        var pictures = group.Children.Select(p => p.GetComponent<SprayCoin>()!).ToList();
        Assert.All(pictures, p => Assert.IsType(kind, p));
        Assert.Equal(pictures.Count - 1, pictures.FindIndex(p => p.lastcoin));
        Assert.Single(pictures, p => p.lastcoin);
        // The pairings the payouts rely on: the level-end coins reload, the exchange coins give the button back.
        if (kind == typeof(animatecoins)) Assert.All(pictures, p => Assert.Equal(p.lastcoin, ((animatecoins)p).scenload));
        if (kind == typeof(AnimateCoinForExchange)) Assert.All(pictures, p => Assert.Equal(p.lastcoin, ((AnimateCoinForExchange)p).is_coinexchange));

        var landed = PlayOnce(game, group);
        Assert.All(pictures, p => Assert.Same(icon, p.target));
        // Each earlier picture must have landed, and strictly before the last, because the last
        // one closes the group and would cut the others off.
        Assert.All(landed.SkipLast(1), t => Assert.True(t > 0f && t < landed[^1]));
        if (name == "spreadcoins")
        {
            // The last coin of this group reloads the scene, the second load after the one at
            // start-up, so the checks on the old layout and icon are left out.
            Assert.Equal(2, game.Scene.LoadCount);
            return;
        }
        // Each picture waits at its hanging place for the next payout; overlapping punches leave the icon its size.
        Assert.Equal(layout, group.Children.Select(p => p.Position));
        // Gives the icon's punch time to settle before its size is compared exactly.
        game.StepSeconds(1f);
        Assert.Equal(rest, icon.LocalScale);
    }

    /// <summary>
    /// Records the path of all pictures over 40 frames, twice. The run waits for the group to close
    /// before it returns, so the second one is a true replay, and the two paths must match exactly.
    /// </summary>
    [Fact]
    public void A_replayed_spray_starts_from_the_same_layout_and_a_playing_one_is_not_restarted()
    {
        using var game = Menu();
        var group = game.Manager.coinAnimationsBonus!;
        var pictures = group.Children.ToList();
        var place = new Vector3(2.13f, 0.53f, 0f);

        List<Vector3> Run()
        {
            var path = new List<Vector3>();
            SprayGroup.Play(group, place, skipIfPlaying: true);
            for (int frame = 0; frame < 40; frame++)
            {
                game.Step();
                path.AddRange(pictures.Select(p => p.Position));
            }
            // Pressed again mid-spray: nothing moves the group or starts a picture over.
            SprayGroup.Play(group, new Vector3(-1f, -1f, 0f), skipIfPlaying: true);
            Assert.Equal(place, group.Position);
            var before = pictures.Select(p => p.Position).ToList();
            // Without a place or the skip flag, a call during the spray must leave the pictures
            // where they are too.
            SprayGroup.Play(group);
            Assert.Equal(before, pictures.Select(p => p.Position));
            while (group.ActiveSelf) game.Step();
            return path;
        }

        var first = Run();
        Assert.Equal(first, Run());
    }

    [Fact]
    public void Refill_hearts_arrive_scattered_and_the_last_gives_the_refill_button_back()
    {
        using var game = Menu();
        var m = game.Manager;
        var group = m.refillheartspred!;
        var hearts = group.Children.Select(h => h.GetComponent<heartspread>()!).ToList();
        var refill = m.refill_btn!;
        // Switched off by hand, because the spray is played directly here and not through the
        // refill button.
        refill.Interactable = false;
        SprayGroup.Play(group);
        var landed = new float[hearts.Count];
        float t = 0f;
        while (group.ActiveSelf)
        {
            Assert.False(refill.Interactable);
            game.Step();
            t += Dt;
            for (int i = 0; i < hearts.Count; i++)
                if (landed[i] == 0f && !hearts[i].Owner.ActiveSelf) landed[i] = t;
        }
        Assert.True(refill.Interactable);

        // Each heart bursts for its burst time and hangs 0.4 s; the rest is its flight.
        var flights = hearts.Select((h, i) => landed[i] - h.spredtime - 0.4f).ToList();
        // Landings are only seen at the end of a frame, so a measured time can be off by about one
        // frame. The tolerance of one and a half frames covers that.
        Assert.Equal(heartspread.LastFlightTime, flights[^1], Dt * 1.5f);
        Assert.All(flights.SkipLast(1), f => Assert.InRange(f, heartspread.MinFlightTime - Dt * 1.5f, heartspread.MaxFlightTime + Dt * 1.5f));
        // At least two of the earlier hearts must differ in flight time, or they would not arrive
        // scattered.
        Assert.True(flights.SkipLast(1).Distinct().Count() > 1);
    }

    [Fact]
    public void The_coin_punch_springs_the_picture_and_settles_it_back()
    {
        using var game = Menu();
        var coin = game.Scene.CreateObject("coin picture");
        // Z differs from X and Y, so a punch that wrongly scaled the depth or reset all axes to
        // one value would be noticed.
        coin.LocalScale = new Vector3(0.8f, 0.8f, 0.5f);
        var punch = game.Scene.CreateObject("punch").Add<addTweenCoin>(p => p.coin = coin);
        punch.addcoins();
        var seen = new List<Vector3>();
        for (int frame = 0; frame < 30; frame++)
        {
            game.Step();
            seen.Add(coin.LocalScale);
        }
        // Some frame must show a changed size with X and Y equal, or a punch that did nothing
        // would pass the final check.
        Assert.Contains(seen, s => s.X != 0.8f && s.X == s.Y);
        Assert.All(seen, s => Assert.Equal(0.5f, s.Z));
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.5f), coin.LocalScale);
    }
}
