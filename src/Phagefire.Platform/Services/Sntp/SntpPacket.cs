using System.Buffers.Binary;
using System.Text;

namespace Phagefire.Platform;

/// <summary>
/// The client's side of a simple network time exchange (RFC 4330): the 48-byte question and the
/// checks a reply must pass. A reply is untrusted input; anything odd is refused, never guessed at.
/// </summary>
internal static class SntpPacket
{
    public const int Length = 48;

    // Leap indicator 0, version 4, mode 3 (client).
    private const byte ClientHeader = (0 << 6) | (4 << 3) | 3;
    private const int ServerMode = 4;
    private const int AlarmLeap = 3;
    private const int MaxStratum = 15;
    private const int ReferenceIdAt = 12, OriginateAt = 24, ReceiveAt = 32, TransmitAt = 40;

    // Timestamps count seconds from 1900; one whose top bit is clear has wrapped past 2036 (RFC 4330, section 3).
    private static readonly DateTime Era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Era1 = new(2036, 2, 7, 6, 28, 16, DateTimeKind.Utc);

    /// <summary>A question whose transmit time is <paramref name="nonce"/>: a true server echoes it back, so a stray or forged reply is known.</summary>
    public static byte[] Question(ulong nonce)
    {
        var packet = new byte[Length];
        packet[0] = ClientHeader;
        BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(TransmitAt), nonce);
        return packet;
    }

    /// <summary>Checks a reply to the question <paramref name="nonce"/>; gives the server's receive and transmit times, or why it was refused.</summary>
    public static bool TryRead(ReadOnlySpan<byte> reply, ulong nonce, out DateTime received, out DateTime transmitted, out string refusal)
    {
        received = transmitted = default;
        refusal = Refusal(reply, nonce);
        if (refusal != "") return false;
        received = Time(BinaryPrimitives.ReadUInt64BigEndian(reply[ReceiveAt..]));
        transmitted = Time(BinaryPrimitives.ReadUInt64BigEndian(reply[TransmitAt..]));
        return true;
    }

    private static string Refusal(ReadOnlySpan<byte> reply, ulong nonce)
    {
        if (reply.Length < Length) return $"a short packet ({reply.Length} bytes)";
        int leap = reply[0] >> 6, version = (reply[0] >> 3) & 7, mode = reply[0] & 7, stratum = reply[1];
        if (mode != ServerMode) return $"not a server's reply (mode {mode})";
        if (version is not (3 or 4)) return $"version {version}";
        if (stratum == 0) return $"a kiss-of-death ({KissCode(reply)})";
        if (stratum > MaxStratum) return $"an unsynchronised server (stratum {stratum})";
        if (leap == AlarmLeap) return "an unsynchronised server (leap alarm)";
        if (BinaryPrimitives.ReadUInt64BigEndian(reply[OriginateAt..]) != nonce) return "an answer to another question";
        if (BinaryPrimitives.ReadUInt64BigEndian(reply[TransmitAt..]) == 0) return "no transmit time";
        if (BinaryPrimitives.ReadUInt64BigEndian(reply[ReceiveAt..]) == 0) return "no receive time";
        return "";
    }

    private static string KissCode(ReadOnlySpan<byte> reply)
    {
        var code = reply.Slice(ReferenceIdAt, 4);
        foreach (byte b in code)
            if (b is < 0x20 or > 0x7e) return "no code";
        return Encoding.ASCII.GetString(code);
    }

    private static DateTime Time(ulong stamp)
    {
        uint seconds = (uint)(stamp >> 32);
        double fraction = (uint)stamp / 4294967296.0;
        var era = (seconds & 0x8000_0000u) != 0 ? Era0 : Era1;
        return era.AddSeconds(seconds).AddTicks((long)(fraction * TimeSpan.TicksPerSecond));
    }
}
