namespace Phagefire.Desktop;

/// <summary>
/// How much sound the sound server holds for the game. PulseAudio (and PipeWire in its place) give
/// the game's stream a few tens of milliseconds by default, which the sound device's mixing thread
/// must top up in time; on a heavily loaded machine it now and then misses, and the music breaks up
/// for 20 to 80 ms however full the music's own buffer is (the window bench's <c>music</c> mode
/// measures it). A tenth of a second rides that out; an effect sounds at most that much later.
/// libpulse reads the wish from the C library's environment when the device opens; a value the
/// player set stays.
/// </summary>
internal static class SoundServerLatency
{
    /// <summary>Call beside <see cref="ComposeTable.LeaveUnread"/>, before any other thread of ours starts.</summary>
    public static void AskForATenth() => CLibrary.SetUnlessSet("PULSE_LATENCY_MSEC", "100");
}
