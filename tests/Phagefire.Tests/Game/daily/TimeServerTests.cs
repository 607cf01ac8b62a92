using Phagefire.Platform;

namespace Phagefire.Tests.Game.daily;

/// <summary>
/// The real scene asking a time server of the test's own on 127.0.0.1 before its time page (which
/// here never answers): a sound reply gives the network time and pays the time away; every bad one
/// is refused, said in the log, and pays nothing.
/// </summary>
public sealed class TimeServerTests
{
    private const string QuitMark = "2026/03/14 08:59:30 ";
    private static readonly TimeSpan Year = TimeSpan.FromDays(365);
    // A reply that comes is waited for as long as a loaded machine may need; one that never comes
    // is given the game's own budget, which the log line names.
    private const string NoAnswer = "did not answer within 1 s.";
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(30);

    public static TheoryData<string, Func<byte[], DateTime, byte[]?>, bool, string> BadReplies => new()
    {
        { "a short packet", (q, t) => LoopbackSntpServer.Reply(q, t)[..47], false, "sent a short packet (47 bytes)." },
        { "the wrong mode", (q, t) => LoopbackSntpServer.Reply(q, t, p => p[0] = (4 << 3) | 3), false, "sent not a server's reply (mode 3)." },
        { "the wrong version", (q, t) => LoopbackSntpServer.Reply(q, t, p => p[0] = (7 << 3) | 4), false, "sent version 7." },
        { "a zero transmit time", (q, t) => LoopbackSntpServer.Reply(q, t, p => Array.Clear(p, 40, 8)), false, "sent no transmit time." },
        { "a kiss-of-death", (q, t) => LoopbackSntpServer.Reply(q, t, p => (p[1], p[12], p[13], p[14], p[15]) = (0, (byte)'R', (byte)'A', (byte)'T', (byte)'E')), false, "sent a kiss-of-death (RATE)." },
        { "stratum 0 with no code", (q, t) => LoopbackSntpServer.Reply(q, t, p => (p[1], p[12]) = (0, 0)), false, "sent a kiss-of-death (no code)." },
        { "an unsynchronised server", (q, t) => LoopbackSntpServer.Reply(q, t, p => p[0] |= 3 << 6), false, "sent an unsynchronised server (leap alarm)." },
        { "an answer to another question", (q, t) => LoopbackSntpServer.Reply(q, t, p => p[31] ^= 1), false, "sent an answer to another question." },
        { "a reply a year off", (q, t) => LoopbackSntpServer.Reply(q, t + Year), false, "==> Time server reply refused: the time is more than a day ahead of this device." },
        { "a reply from another port", (q, t) => LoopbackSntpServer.Reply(q, t), true, NoAnswer },
        { "no reply at all", (_, _) => null, false, NoAnswer },
    };

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_bad_reply_is_refused_and_pays_nothing(string what, Func<byte[], DateTime, byte[]?> reply, bool fromAnotherPort, string logged)
    {
        using var run = new ServerRun(reply, fromAnotherPort, logged == NoAnswer ? SntpClient.DefaultBudget : Generous);
        Assert.True(run.Server.Questions > 0, what);
        Assert.Contains(run.Game.Log.Lines, l => l.EndsWith(logged, StringComparison.Ordinal));
        Assert.False(TimeManager.instance!.HasTime);
        Assert.Equal(0, run.Game.Store.GetInt("bonuscoins"));
        Assert.Equal(QuitMark, run.Game.Store.GetString("coinbonuslasttime"));
    }

    [Fact]
    public void A_sound_reply_gives_network_time_and_pays_the_time_away_once()
    {
        using var run = new ServerRun((q, t) => LoopbackSntpServer.Reply(q, t), fromAnotherPort: false, Generous);
        var clock = TimeManager.instance!;
        Assert.Equal(TimeManager.FromNetwork, clock.source);
        Assert.Equal("2026-03-14", clock._currentDate);
        Assert.Contains("==> The time comes from network time.", run.Game.Log.Lines);
        // 3630 s less the frames this run had played when the time arrived: 120 whole intervals.
        Assert.Equal(120, run.Game.Store.GetInt("bonuscoins"));
        // The time is kept for the run: the server is not asked at every check of the event window.
        int asked = run.Server.Questions;
        run.Game.Scene.LoadScene(0);
        run.Game.Step(5);
        Assert.Equal(asked, run.Server.Questions);
        Assert.Equal(120, run.Game.Store.GetInt("bonuscoins"));
        run.Game.Tap(run.Game.Scene.FindByName(SettingsUi.OpenName)!);
        Assert.Equal("Time: network time", run.Game.Scene.FindByName("time source")!.GetComponent<UIText>()!.Text);
    }

    /// <summary>
    /// A game on a save whose last quit was at 08:59:30, rate 10, asking the server, stepped until its
    /// first fetch has ended. The server's true time is the headless device clock.
    /// </summary>
    private sealed class ServerRun : IDisposable
    {
        private HeadlessGame? _game;

        public ServerRun(Func<byte[], DateTime, byte[]?> reply, bool fromAnotherPort, TimeSpan budget)
        {
            var start = new HeadlessOptions().ClockStart;
            Server = new LoopbackSntpServer(q => reply(q, (_game?.Clock.Now ?? start).ToUniversalTime()), fromAnotherPort);
            _game = new HeadlessGame(new HeadlessOptions
            {
                NetworkClock = (clock, log) => new SntpClient([new SntpServer("127.0.0.1", Server.Port)], clock, log, budget),
            });
            _game.Store.SetInt("bonusval", 10);
            _game.Store.SetString("coinbonuslasttime", QuitMark);
            // The server is asked off the main thread: frames go on while it answers, as in the window,
            // a few of them, however slowly a busy machine answers (the time away is counted less them).
            for (int frame = 0; !Fetched(_game) && frame < 60 * 30; frame++)
            {
                _game.Step();
                Thread.Sleep(50);
            }
            _game.Step(5);
        }

        public LoopbackSntpServer Server { get; }
        public HeadlessGame Game => _game!;

        private static bool Fetched(HeadlessGame game) =>
            game.Log.Lines.Any(l => l == "==> step 2. Got the info from internet!" || l.StartsWith("==> The time comes from", StringComparison.Ordinal));

        public void Dispose()
        {
            _game?.Dispose();
            Server.Dispose();
        }
    }
}
