using System.Runtime.CompilerServices;

namespace Phagefire.Platform;

/// <summary>The debug log: plain lines, no levels, never shown to the player.</summary>
public interface ILog
{
    /// <summary>Adds one line; safe from any thread.</summary>
    void Log(string line);

    /// <summary>
    /// Adds one line written from an interpolated string; safe from any thread. A log that can keep
    /// the letters as they are written (<see cref="DebugLog"/>) makes no string for them.
    /// </summary>
    void Log(ref DefaultInterpolatedStringHandler line) => Log(line.ToStringAndClear());
}
