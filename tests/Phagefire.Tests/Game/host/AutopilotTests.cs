/*
 * Lets the autopilot play the real game without a window and checks that it gets through levels,
 * empty hearts, the away notice and a pause. Each loop calls BeforeFrame and then Step, so the
 * pilot acts on the current screen and the game then runs a frame with that input. The loops end
 * on the awaited state or at a frame limit, which turns a stuck pilot into a failed assertion
 * instead of an endless test. The seed is fixed in each test.
 */
namespace Phagefire.Tests.Game.host;

public class AutopilotTests
{
    [Fact]
    public void The_pilot_plays_three_levels_through_the_touch_path_clears_at_least_one_and_upgrades_with_its_earnings()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Seed = 2 });
        var pilot = new Autopilot(game.Scene);
        var reports = new List<LevelReport>();
        pilot.LevelEnded += reports.Add;
        int loads = game.Scene.LoadCount;
        // A finished level reloads the scene, so three more loads than at the start mean three
        // levels played, won or lost. The limit is 36,000 frames.
        for (int frame = 0; frame < 60 * 60 * 10 && game.Scene.LoadCount < loads + 3; frame++)
        {
            pilot.BeforeFrame();
            game.Step();
        }
        Assert.Equal(3, reports.Count);
        Assert.Contains(reports, r => r.Cleared);
        Assert.All(reports, r => Assert.True(r.VirusesDestroyed > 0 && r.Frames > 0));
        // Each cleared level moved the saved level on by one from the first.
        Assert.Equal(1 + reports.Count(r => r.Cleared), game.Store.GetInt("level"));
        // The coins the pilot collected were paid in; it spent only its earnings, on the ship's upgrades.
        Assert.True(game.Store.GetInt("coins") > 3000, $"coins: {game.Store.GetInt("coins")}");
        // The ship in play started at fire power 4n + 1 and fire rate 5n + 1.
        int ship = game.Store.GetInt("planeselcted");
        // The starting levels add up to (4n + 1) + (5n + 1) = 9n + 2, for example 2 for ship 0 and
        // 29 for ship 3. A higher sum needs at least one purchase.
        Assert.True(game.Store.GetInt("powerlvl" + ship) + game.Store.GetInt("fireratelvl" + ship) > 9 * ship + 2, "The pilot bought no upgrade.");
    }

    [Fact]
    public void Out_of_hearts_the_pilot_trades_a_diamond_for_hearts_and_plays_on()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Seed = 2 });
        game.Store.SetInt("heart", 0);
        game.Store.SetInt("diamonds", 2);
        var pilot = new Autopilot(game.Scene);
        for (int frame = 0; frame < 60 * 20 && !game.Manager.GameStarted; frame++)
        {
            pilot.BeforeFrame();
            game.Step();
        }
        Assert.True(game.Manager.GameStarted, "a level started");
        Assert.False(pilot.OutOfHearts);
        // One of the two diamonds is spent, so the pilot traded once and no more.
        Assert.Equal(1, game.Store.GetInt("diamonds"));
        Assert.False(game.Manager.heart_panel!.ActiveSelf);
    }

    [Fact]
    public void The_pilot_closes_the_away_notice_and_starts_a_level()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Seed = 2 });
        game.Step();
        var back = game.Clock.Now.AddHours(-2);
        // The saved time and the network's reply use different formats, and the saved one ends in
        // a space. Both must be in place before StartSequence, so that it finds two hours gone by.
        game.Store.SetString("coinbonuslasttime", back.ToString("yyyy/MM/dd HH:mm:ss "));
        game.Network.Respond = _ => game.Clock.Now.ToString("yyyy-MM-dd/HH:mm:ss");
        TimeManager.instance!.StartSequence(TimeManager.instance.getTime());
        var pilot = new Autopilot(game.Scene);
        bool noticeSeen = false;
        for (int frame = 0; frame < 60 * 20 && !game.Manager.GameStarted; frame++)
        {
            pilot.BeforeFrame();
            game.Step();
            // Collected over the frames, because the pilot closes the notice again and the end
            // state alone could not show that it had opened.
            noticeSeen |= game.Manager.away_panel!.ActiveSelf;
        }
        Assert.True(noticeSeen, "the away notice never opened");
        Assert.False(game.Manager.away_panel!.ActiveSelf);
        Assert.True(game.Manager.GameStarted, "a level started");
    }

    [Fact]
    public void The_pilot_resumes_a_level_the_window_paused()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Seed = 2 });
        var pilot = new Autopilot(game.Scene);
        for (int frame = 0; frame < 60 * 20 && !game.Manager.GameStarted; frame++)
        {
            pilot.BeforeFrame();
            game.Step();
        }
        game.StepSeconds(1f);
        game.Scene.Input.FeedFocusLost();
        game.Step();
        Assert.True(game.Scene.Paused);
        for (int frame = 0; frame < 120 && game.Scene.Paused; frame++)
        {
            pilot.BeforeFrame();
            game.Step();
        }
        Assert.False(game.Scene.Paused);
        // Still the first load: the level was resumed and not started over by a reload.
        Assert.Equal(1, game.Scene.LoadCount);
    }
}
