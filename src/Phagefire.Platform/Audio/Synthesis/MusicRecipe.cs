namespace Phagefire.Platform;

/// <summary>
/// A looping piece as data: tracks of equal length on a grid of steps, rendered so that the last
/// step runs straight into the first. The mix is scaled so its loudest sample is <see cref="Peak"/>.
/// </summary>
public sealed record MusicRecipe(string Name, float Bpm, int StepsPerBeat, float Peak, params MusicTrack[] Tracks);

/// <summary>
/// One instrument and its pattern. The pattern has one token per step, separated by spaces, with
/// "|" allowed between bars for the reader: "." rests, "-" holds the note before it, "x" plays the
/// instrument at its own pitch, a note name ("A2", "C#5", "Bb3") plays that pitch and notes joined
/// by "+" ("A3+C4+E4") play together.
/// </summary>
public sealed record MusicTrack(ToneLayer Instrument, string Pattern);
