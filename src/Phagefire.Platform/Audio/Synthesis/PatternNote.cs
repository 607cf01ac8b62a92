namespace Phagefire.Platform;

/// <summary>A note read from a pattern: its first step, how many steps it is held and its pitches (null: the instrument's own).</summary>
internal readonly record struct PatternNote(int Step, int Steps, float[]? Pitches);
