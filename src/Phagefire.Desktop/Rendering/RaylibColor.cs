/*
 * Converts channel by channel, clamping first so out-of-range values saturate.
 */
using Phagefire.Platform;
using RlColor = Raylib_cs.Color;

namespace Phagefire.Desktop;

/// <summary>The game's 0..1 colours as raylib's bytes.</summary>
internal static class RaylibColor
{
    public static RlColor From(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// 0.5 gives 127.5, which rounds to even: 128.
    /// </summary>
    public static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
