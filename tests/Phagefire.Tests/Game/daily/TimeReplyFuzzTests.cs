/*
 * Starts the network clock with one sound reply, then sends it a long list of malformed ones and
 * checks after each that its fields are unchanged and the refusal is logged. The replies come from
 * the seeded generator at the end, so a failure repeats on the next run. A sound reply closes the
 * test, showing that the harness would have noticed a change.
 */
using System.Text;

namespace Phagefire.Tests.Game.daily;

/// <summary>Thousands of broken time page replies: none moves the network clock, pays a coin or throws.</summary>
public sealed class TimeReplyFuzzTests
{
    private const string Good = "2026-03-14/09:00:00";

    [Fact]
    public void Malformed_replies_change_nothing()
    {
        using var game = new HeadlessGame();
        string reply = Good;
        // The lambda captures the variable, not its value, so assigning reply below changes what
        // the page answers next.
        game.Network.Respond = _ => reply;
        game.Step(3);
        var clock = TimeManager.instance!;
        Assert.Equal("2026/03/14 09:00:00 ", clock._timeData);
        // An absence that a believed reply would pay for.
        game.Store.SetString("coinbonuslasttime", "2026/03/14 08:00:00 ");
        // Coins and pot are noted before the loop and compared once after it, so a payment by any
        // single reply would surface there.
        int coins = game.Store.GetInt("coins"), pot = game.Store.GetInt("bonuscoins");
        var replies = Malformed(new Random(20261224)).ToList();
        Assert.True(replies.Count >= 1000);
        foreach (var bad in replies)
        {
            reply = bad;
            // Only the catch-up may fill the pot here, not the running interval.
            game.Manager.coin_bonus_coundown_time_ref = 0f;
            // A fetch is started by hand for each reply, and two frames let it finish before the
            // log is read.
            clock.StartSequence(clock.getTime());
            game.Step(2);
            // One line says the page answered, one says why the answer was refused.
            var lines = game.Log.Lines;
            Assert.Equal("==> step 2. Got the info from internet!", lines[^2]);
            Assert.StartsWith("==> Time page reply refused: ", lines[^1]);
            Assert.Equal("2026/03/14 09:00:00 ", clock._timeData);
            Assert.Equal("2026-03-14", clock._currentDate);
            Assert.Equal("09:00:00", clock._currentTime);
            // The flag would tell the controller that a new time arrived, so it must stay down
            // after a refusal.
            Assert.False(clock.timegot);
        }

        Assert.Equal(coins, game.Store.GetInt("coins"));
        Assert.Equal(pot, game.Store.GetInt("bonuscoins"));
        Assert.DoesNotContain(game.Log.Lines, l => l.StartsWith("A timed sequence"));

        // The same harness does see a sound reply.
        reply = "2026-03-14/09:30:00";
        clock.StartSequence(clock.getTime());
        game.Step(2);
        Assert.Equal("2026/03/14 09:30:00 ", clock._timeData);
    }

    /// <summary>Random bytes, truncations, huge numbers, wrong separators, far-future and too-early dates.</summary>
    private static IEnumerable<string> Malformed(Random rng)
    {
        // Lengths run from 0 to 63 bytes. UTF-8 decoding replaces invalid sequences, while Latin-1
        // turns each byte into one character, so the two give different kinds of rubbish.
        for (int i = 0; i < 300; i++)
        {
            var bytes = new byte[rng.Next(0, 64)];
            rng.NextBytes(bytes);
            yield return i % 2 == 0 ? Encoding.UTF8.GetString(bytes) : Encoding.Latin1.GetString(bytes);
        }
        // Yields the 19 proper prefixes, from the empty string to "2026-03-14/09:00:0"; the full
        // reply is never among them.
        for (int cut = 0; cut < Good.Length; cut++) yield return Good[..cut];
        for (int i = 0; i < 200; i++)
        {
            // The number has at least three digits, too many for a month, day, hour, minute or
            // second.
            string huge = rng.NextInt64(100, long.MaxValue).ToString();
            yield return rng.Next(6) switch
            {
                0 => $"{huge}-03-14/09:00:00",
                1 => $"2026-{huge}-14/09:00:00",
                2 => $"2026-03-{huge}/09:00:00",
                3 => $"2026-03-14/{huge}:00:00",
                4 => $"2026-03-14/09:{huge}:00",
                _ => $"2026-03-14/09:00:{huge}",
            };
        }
        string[] wrongs = [" ", "\\", "|", "T", ",", ";", "_", ""];
        foreach (var sep in wrongs) yield return Good.Replace("/", sep);
        for (int i = 0; i < 100; i++)
        {
            // The date separators leave out the hyphen and the time separators leave out the
            // colon, so both halves are wrong in each reply.
            char d = "./:_ ,"[rng.Next(6)], t = "-./_ ,"[rng.Next(6)];
            yield return $"2026{d}03{d}14/09{t}00{t}00";
        }
        for (int i = 0; i < 300; i++)
        {
            // These are well-formed dates, the earliest two days after the clock's own. The upper
            // bound keeps the sum below the year 10000, where DateTime would throw.
            var day = new DateTime(2026, 3, 16).AddDays(rng.Next(0, 2_900_000));
            yield return $"{day:yyyy-MM-dd}/{rng.Next(24):00}:{rng.Next(60):00}:{rng.Next(60):00}";
        }
        for (int i = 0; i < 100; i++)
        {
            // The span ends in 1999, so these replies are well formed too and must be refused for
            // their age alone.
            var day = new DateTime(1, 1, 1).AddDays(rng.Next(0, 730_000));
            yield return $"{day:yyyy-MM-dd}/{rng.Next(24):00}:{rng.Next(60):00}:{rng.Next(60):00}";
        }
        yield return "<!DOCTYPE html><html><head><title>404</title></head><body>Not Found</body></html>";
        // From here each reply has one field just outside its range, such as hour 24 or month 0.
        yield return "2026-03-14/24:00:00";
        yield return "2026-03-14/09:60:00";
        yield return "2026-03-14/09:00:60";
        yield return "2026-00-14/09:00:00";
        yield return "2026-03-32/09:00:00";
    }
}
