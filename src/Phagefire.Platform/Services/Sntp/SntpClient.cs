using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Phagefire.Platform;

/// <summary>
/// Asks time servers for the time over UDP (the client side of RFC 4330), all at once and within
/// one budget that includes looking their names up. The first good reply wins; a good time is then
/// kept and moved on by the run's monotonic clock, so the servers are asked once a run, and after
/// a round with no good reply they are left alone for a while.
/// </summary>
public sealed class SntpClient : INetworkClock
{
    /// <summary>The public pool a game asks unless told otherwise.</summary>
    public const string DefaultServers = "pool.ntp.org";

    /// <summary>How long one round may take, name look-ups included.</summary>
    public static readonly TimeSpan DefaultBudget = TimeSpan.FromSeconds(1);

    /// <summary>After a round with no good reply the servers are not asked again for this long.</summary>
    public static readonly TimeSpan RetryAfter = TimeSpan.FromMinutes(1);

    private const int MaxReply = 512;

    private readonly IReadOnlyList<SntpServer> _servers;
    private readonly IClock _clock;
    private readonly ILog _log;
    private readonly TimeSpan _budget;
    private readonly object _lock = new();
    private (DateTime utc, TimeSpan at)? _good;
    private TimeSpan? _failedAt;
    private Task<DateTime?>? _round;

    /// <summary>A client of <paramref name="servers"/>; <paramref name="clock"/>'s monotonic reading ages a kept time.</summary>
    public SntpClient(IReadOnlyList<SntpServer> servers, IClock clock, ILog log, TimeSpan? budget = null)
    {
        _servers = servers;
        _clock = clock;
        _log = log;
        _budget = budget ?? DefaultBudget;
    }

    /// <summary>The servers asked, in the order given.</summary>
    public IReadOnlyList<SntpServer> Servers => _servers;

    /// <inheritdoc/>
    public Task<DateTime?> AskUtcAsync(CancellationToken cancel = default)
    {
        lock (_lock)
        {
            var now = _clock.Elapsed;
            if (_good is { } good) return Task.FromResult<DateTime?>(good.utc + (now - good.at));
            if (_failedAt is { } failed && now - failed < RetryAfter) return Task.FromResult<DateTime?>(null);
            // One round at a time: a question asked while one runs shares its answer.
            return _round ??= Task.Run(() => Round(cancel), CancellationToken.None);
        }
    }

    private async Task<DateTime?> Round(CancellationToken cancel)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(_budget);
        var asks = _servers.Select(s => (server: s, answer: Ask(s, deadline.Token))).ToList();
        // A name look-up that does not heed the deadline is not waited for past it either.
        var timeUp = Task.Delay(_budget, CancellationToken.None);
        (DateTime utc, TimeSpan at)? good = null;
        while (asks.Count > 0 && good is null)
        {
            var done = await Task.WhenAny(asks.Select(a => (Task)a.answer).Append(timeUp)).ConfigureAwait(false);
            if (done == timeUp) break;
            var ask = asks.Single(a => a.answer == done);
            asks.Remove(ask);
            good = await ask.answer.ConfigureAwait(false);
        }
        if (good is null && !cancel.IsCancellationRequested)
            foreach (var (server, _) in asks) Fail(server, $"did not answer within {_budget.TotalSeconds:0.#} s");
        await deadline.CancelAsync().ConfigureAwait(false);
        lock (_lock)
        {
            _round = null;
            if (good is null) _failedAt = _clock.Elapsed;
            _good = good;
            return good is { } g ? g.utc + (_clock.Elapsed - g.at) : null;
        }
    }

    private async Task<(DateTime utc, TimeSpan at)?> Ask(SntpServer server, CancellationToken cancel)
    {
        try
        {
            var address = await Address(server.Host, cancel).ConfigureAwait(false);
            if (address is null) return Fail(server, "has no address");
            using var socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            // Connected: the system drops datagrams from any other address or port before they reach us.
            await socket.ConnectAsync(new IPEndPoint(address, server.Port), cancel).ConfigureAwait(false);
            ulong nonce = BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(sizeof(ulong)));
            long sent = Stopwatch.GetTimestamp();
            await socket.SendAsync(SntpPacket.Question(nonce), SocketFlags.None, cancel).ConfigureAwait(false);
            var buffer = new byte[MaxReply];
            int length = await socket.ReceiveAsync(buffer, SocketFlags.None, cancel).ConfigureAwait(false);
            var roundTrip = Stopwatch.GetElapsedTime(sent);
            var at = _clock.Elapsed;
            if (!SntpPacket.TryRead(buffer.AsSpan(0, length), nonce, out var received, out var transmitted, out var refusal))
                return Fail(server, $"sent {refusal}");
            // Half of the time on the wire, the server's own holding time left out.
            var held = transmitted - received;
            if (held < TimeSpan.Zero || held > roundTrip) held = TimeSpan.Zero;
            var utc = transmitted + (roundTrip - held) / 2;
            _log.Log($"Time server {server} answered.");
            return (utc, at);
        }
        // Out of time, or another server won: the round says which servers never answered.
        catch (OperationCanceledException)
        {
            return null;
        }
        catch (SocketException e)
        {
            return Fail(server, $"could not be reached ({e.SocketErrorCode})");
        }
    }

    private static async Task<IPAddress?> Address(string host, CancellationToken cancel)
    {
        if (IPAddress.TryParse(host, out var literal)) return literal;
        var all = await Dns.GetHostAddressesAsync(host, cancel).ConfigureAwait(false);
        return all.FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork) ?? all.FirstOrDefault();
    }

    private (DateTime, TimeSpan)? Fail(SntpServer server, string why)
    {
        _log.Log($"Time server {server} {why}.");
        return null;
    }
}
