using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Phagefire.Tests;

/// <summary>
/// A time server of the tests' own on 127.0.0.1: it answers each question with whatever the test's
/// reply makes of it (null: no answer), from its own port or, when asked to, from another one.
/// </summary>
internal sealed class LoopbackSntpServer : IDisposable
{
    private static readonly DateTime NtpEpoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly UdpClient _otherPort = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private int _questions;

    public LoopbackSntpServer(Func<byte[], byte[]?> reply, bool fromAnotherPort = false)
    {
        _loop = Serve(reply, fromAnotherPort);
    }

    public int Port => ((IPEndPoint)_socket.Client.LocalEndPoint!).Port;
    /// <summary>The server as --ntp and the client write it.</summary>
    public string Address => $"127.0.0.1:{Port}";
    public int Questions => Volatile.Read(ref _questions);

    /// <summary>A sound reply to <paramref name="question"/> giving <paramref name="utc"/>, then changed by <paramref name="spoil"/>.</summary>
    public static byte[] Reply(byte[] question, DateTime utc, Action<byte[]>? spoil = null)
    {
        var packet = new byte[48];
        packet[0] = (0 << 6) | (4 << 3) | 4; // no leap warning, version 4, server
        packet[1] = 2;                        // stratum 2
        packet[2] = 6;
        packet[3] = 0xEC;
        "GPS\0"u8.CopyTo(packet.AsSpan(12));
        question.AsSpan(40, 8).CopyTo(packet.AsSpan(24)); // the question's transmit time comes back as the originate time
        BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(16), Stamp(utc.AddMinutes(-5)));
        BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(32), Stamp(utc));
        BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(40), Stamp(utc));
        spoil?.Invoke(packet);
        return packet;
    }

    private static ulong Stamp(DateTime utc)
    {
        var since = utc - NtpEpoch;
        ulong seconds = (ulong)since.Ticks / TimeSpan.TicksPerSecond;
        ulong fraction = ((ulong)since.Ticks % TimeSpan.TicksPerSecond << 32) / TimeSpan.TicksPerSecond;
        return seconds << 32 | fraction;
    }

    private async Task Serve(Func<byte[], byte[]?> reply, bool fromAnotherPort)
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var question = await _socket.ReceiveAsync(_stop.Token);
                Interlocked.Increment(ref _questions);
                if (reply(question.Buffer) is not { } answer) continue;
                await (fromAnotherPort ? _otherPort : _socket).SendAsync(answer, question.RemoteEndPoint, _stop.Token);
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _socket.Dispose();
        _otherPort.Dispose();
        try { _loop.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { }
        _stop.Dispose();
    }
}
