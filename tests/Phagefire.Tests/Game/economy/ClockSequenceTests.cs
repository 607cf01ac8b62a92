using Phagefire.Platform;

namespace Phagefire.Tests.Game.economy;

/// <summary>
/// Runs of the app one after another on one save, each with its own device clock, time page and
/// time servers, some of them wrong: the idle bonus pays no more than the time that really passed.
/// </summary>
public sealed class ClockSequenceTests
{
    private static readonly DateTime FirstStart = new(2026, 3, 14, 10, 0, 0);
    private static readonly TimeSpan Played = TimeSpan.FromSeconds(7), Away = TimeSpan.FromHours(1);
    private static readonly TimeSpan Year = TimeSpan.FromDays(365), Ahead23h = TimeSpan.FromHours(23);

    /// <summary>A source of time: what it says when the true time is the argument; null says nothing.</summary>
    public delegate DateTime? Source(DateTime truth);

    /// <summary>One run: how far off the device clock is, and what the page and the servers say.</summary>
    public sealed record Run(TimeSpan Device, Source Page, Source Servers);

    private static Source Off(TimeSpan by) => t => t + by;
    private static readonly Source Right = t => t, Silent = _ => null;
    private static readonly Source Dated2000 = _ => new DateTime(2000, 1, 1, 0, 0, 0);

    private static readonly Run Honest = new(TimeSpan.Zero, Right, Right);
    private static readonly Run PageOnly = new(TimeSpan.Zero, Right, Silent);

    private static Run[] Alternating(Run a, Run b, int pairs) => Enumerable.Range(0, pairs).SelectMany(_ => new[] { a, b }).ToArray();

    /// <summary>
    /// Name, rate, the runs, and what the honest share of the time away pays at least: an hour away
    /// is 120 intervals, less the one that the times' whole seconds may cut short.
    /// </summary>
    public static TheoryData<string, int, Run[], int> Sequences => new()
    {
        { "every clock right", 10, [Honest, Honest, Honest], 2 * 119 },
        { "a page a year behind", 10, [PageOnly, new(TimeSpan.Zero, Off(-Year), Silent), PageOnly], 0 },
        { "a page 23 h ahead alternated with the true one", 10, Alternating(PageOnly, new(TimeSpan.Zero, Off(Ahead23h), Silent), 3), 0 },
        { "a page a year ahead, then the true time", 10, [PageOnly, new(TimeSpan.Zero, Off(Year), Silent), PageOnly], 0 },
        { "a device clock a year ahead, its own page with it, the servers right", 10, [Honest, new(Year, Off(Year), Right), Honest], 119 },
        { "servers a year ahead, then right", 10, [Honest, new(TimeSpan.Zero, Right, Off(Year)), Honest], 2 * 119 },
        { "a page dated 2000 at a very high rate", 100_000_000, [PageOnly, new(TimeSpan.Zero, Dated2000, Silent), PageOnly], 0 },
        { "the device clock set back a day, the servers right", 10, [Honest, new(-TimeSpan.FromDays(1), Right, Right), Honest], 0 },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void The_pot_never_pays_more_than_the_time_that_passed(string sequence, int rate, Run[] runs, int honestAtLeast)
    {
        var dir = Directory.CreateTempSubdirectory("phagefire-clocks-").FullName;
        try
        {
            var truth = FirstStart;
            int pot = 0;
            for (int i = 0; i < runs.Length; i++)
                (truth, pot) = Play(dir, runs[i], truth, setRate: i == 0 ? rate : null);
            var passed = truth - Away - FirstStart;
            long most = (long)(passed.TotalSeconds / SceneValues.IdleBonusValues.coin_bonus_coundown_time) * (rate / 10);
            Assert.True(pot <= most, $"{sequence}: {pot} coins paid for {passed} of real time, at most {most}.");
            Assert.True(pot >= honestAtLeast, $"{sequence}: {pot} coins, at least {honestAtLeast} were earned honestly.");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_device_clock_rules_never_move_their_dates_back()
    {
        using var game = new HeadlessGame(new HeadlessOptions { ClockStart = FirstStart });
        game.Step(2);
        int hearts = game.Store.GetInt("heart"), day = game.Store.GetInt("rewardactivedate");
        string[] keys = ["heartlastdate", "lastgetrewarddate", "challangeLasttime"];
        var latest = keys.ToDictionary(k => k, _ => DateTime.MinValue);
        // The device clock set back two days, on a day, back again, and on an hour.
        foreach (var hours in new[] { -48, 25, 1, 26 })
        {
            game.Clock.Now = FirstStart.AddHours(hours);
            game.Scene.LoadScene(0);
            game.Step(3);
            game.Manager.dailyloginclaim();
            game.Step();
            foreach (var key in keys)
            {
                Assert.True(LocalTimeText.TryParse(game.Store.GetString(key), out var date), key);
                Assert.True(date >= latest[key], $"{key} moved back from {latest[key]} to {date} at {hours} h.");
                latest[key] = date;
            }
        }
        // One refill, for the one day that passed; the login paid at the set-back start and a day later, never on the way back.
        Assert.Equal(hearts + Manager.TimedRefillHearts, game.Store.GetInt("heart"));
        Assert.Equal(day + 2, game.Store.GetInt("rewardactivedate"));
    }

    /// <summary>One run of the app from <paramref name="truth"/>: 7 s of play, then quit. Gives the true time of the next start and the pot.</summary>
    private static (DateTime next, int pot) Play(string dir, Run run, DateTime truth, int? setRate)
    {
        using var game = new HeadlessGame(new HeadlessOptions { DataDir = dir, ClockStart = truth + run.Device });
        DateTime Now() => truth + game.Clock.Elapsed;
        game.Network.Respond = _ => run.Page(Now()) is { } page ? NetworkTimeReply.PageText(page) : null;
        game.Sntp.Answer = () => run.Servers(Now()) is { } time ? DateTime.SpecifyKind(time, DateTimeKind.Local).ToUniversalTime() : null;
        if (setRate is { } rate) game.Store.SetInt("bonusval", rate);
        game.StepSeconds((float)Played.TotalSeconds);
        game.Quit();
        return (Now() + Away, game.Store.GetInt("bonuscoins"));
    }
}
