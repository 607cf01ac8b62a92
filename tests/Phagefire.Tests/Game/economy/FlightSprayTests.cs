using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game.economy;

public class FlightSprayTests
{
    private const float Dt = HeadlessGame.FixedStep;
    private static readonly Vector3 Origin = new(0f, -1f, 0f);
    private static readonly Vector3 Hanging = new(1.2f, -0.6f, 0f);

    private static HeadlessGame Menu()
    {
        var game = new HeadlessGame();
        game.Step(2);
        return game;
    }

    /// <summary>A group of one last picture of <paramref name="kind"/>, hanging off its origin, with a counter of its own.</summary>
    private static (SceneObject group, SceneObject picture, SceneObject counter) OnePictureSpray(HeadlessGame game, string kind, bool flag)
    {
        // Switched off before the picture is made, as the scene builds its groups: the picture starts only when played.
        var group = game.Scene.CreateObject("test spray");
        group.Position = Origin;
        group.SetActive(false);
        var picture = game.Scene.CreateObject("test picture", group);
        picture.Position = Hanging;
        var counter = game.Scene.CreateObject("test counter");
        counter.Position = new Vector3(-2f, 3f, 0f);
        void Set(SprayCoin c) { c.target = counter; c.lastcoin = true; c.easetype = "linear"; }
        _ = kind switch
        {
            "animatecoins" => (SprayCoin)picture.Add<animatecoins>(c => { Set(c); c.is_coinexchange = flag; c.scenload = flag; }),
            "AnimateCoinForExchange" => picture.Add<AnimateCoinForExchange>(c => { Set(c); c.is_coinexchange = flag; }),
            "BonusCoinTween" => picture.Add<BonusCoinTween>(Set),
            _ => picture.Add<heartspread>(Set),
        };
        picture.SetActive(false);
        return (group, picture, counter);
    }

    [Theory]
    // kind, flag (is_coinexchange, and scenload for animatecoins), burst s, burst easing, flight delay s, flight s,
    // punch amount, punch s, then what the last picture does: hides the level-end panel, gives the exchange back,
    // gives the refill back, reloads, and whether it flies to the upper coin icon instead of the counter it was given.
    [InlineData("animatecoins", true, 0.45f, "linear", 0.6f, 0.8f, 1f, 0.8f, true, true, false, true, true)]
    [InlineData("animatecoins", false, 0.45f, "linear", 0.6f, 0.8f, 1f, 0.8f, true, false, false, false, true)]
    [InlineData("AnimateCoinForExchange", true, 0.45f, "linear", 0.6f, 0.8f, 1f, 0.8f, true, true, false, false, false)]
    [InlineData("AnimateCoinForExchange", false, 0.45f, "linear", 0.6f, 0.8f, 1f, 0.8f, true, false, false, false, false)]
    [InlineData("BonusCoinTween", false, 0.45f, "linear", 0.6f, 1.2f, 1f, 0.8f, false, false, false, false, false)]
    [InlineData("heartspread", false, 0.4f, "easeOutExpo", 0.4f, 0.8f, 2f, 0.16f, false, false, true, false, false)]
    public void The_four_spray_pictures_differ_as_designed(string kind, bool flag, float burst, string burstEase, float delay, float flight,
        float punch, float punchTime, bool hidesPanel, bool givesExchange, bool givesRefill, bool reloads, bool toUpperCoin)
    {
        using var game = Menu();
        var m = game.Manager;
        var (group, picture, counter) = OnePictureSpray(game, kind, flag);
        var punched = toUpperCoin ? m.coindestination_uppercoin! : counter;
        var untouched = toUpperCoin ? counter : m.coindestination_uppercoin!;
        var rest = punched.LocalScale;
        m.level_com_panel!.SetActive(true);
        m.exchange_btn!.Interactable = false;
        m.refill_btn!.Interactable = false;

        SprayGroup.Play(group);
        Assert.Equal(Origin, picture.Position);
        var samples = new List<(float t, Vector3 at, bool active, bool panel, float scale, bool reloaded)>();
        for (float t = Dt; t < 4f; t += Dt)
        {
            game.Step();
            samples.Add((t, picture.Position, picture.ActiveSelf, m.level_com_panel.ActiveSelf, punched.LocalScale.X, game.Scene.LoadCount > 1));
            if (samples[^1].reloaded) break;
        }

        // The burst: its easing at half time, and its length.
        var half = samples.MinBy(s => MathF.Abs(s.t - burst / 2f));
        float share = Vector3.Distance(Origin, half.at) / Vector3.Distance(Origin, Hanging);
        Assert.Equal(Easing.Evaluate(burstEase, half.t / burst), share, 0.02f);
        float hung = samples.First(s => Vector3.Distance(s.at, Hanging) < 1e-4f).t;
        Assert.Equal(burst, hung, Dt * 1.5f);
        // It hangs for the flight delay, then flies for the flight time and lands.
        float left = samples.First(s => s.t > hung && Vector3.Distance(s.at, Hanging) > 1e-4f).t;
        Assert.Equal(burst + delay, left, Dt * 1.5f);
        var landing = samples.First(s => !s.active);
        Assert.Equal(burst + delay + flight, landing.t, Dt * 1.5f);
        Assert.Equal(Hanging, landing.at);
        Assert.False(group.ActiveSelf);

        // The punch on the counter it flew to: its size and length; it ends at the counter's own size.
        // A reload ends the scene in the landing frame, before any punch is seen.
        Assert.Equal(Vector3.One, untouched.LocalScale);
        if (!reloads)
        {
            var punching = samples.Where(s => s.t >= landing.t && s.scale != rest.X).ToList();
            // Eased out, a punch swings hardest in its first frames, so the frames catch only part of
            // its peak: little of it for the short heart punch.
            Assert.InRange((punching.Max(s => s.scale) - rest.X) / punch, 0.03f, 1f);
            Assert.Equal(landing.t + punchTime, punching[^1].t + Dt, Dt * 1.5f);
            Assert.Equal(rest, punched.LocalScale);
        }

        // The last picture's effects.
        Assert.Equal(!hidesPanel, m.level_com_panel.ActiveSelf);
        if (hidesPanel) Assert.Equal(burst, samples.First(s => !s.panel).t, Dt * 1.5f);
        Assert.Equal(givesExchange, m.exchange_btn.Interactable);
        Assert.Equal(givesRefill, m.refill_btn.Interactable);
        Assert.Equal(reloads, game.Scene.LoadCount > 1);
        if (reloads) Assert.Equal(landing.t, samples[^1].t, Dt * 0.5f);
    }
}
