using System.Runtime.InteropServices;

namespace Phagefire.Desktop;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C) taken as a request to quit, as a closed window is: the runtime's own
/// handling would end the process at once, with no quit step and the save's journal left unfolded.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _received;

    public QuitSignals() =>
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Note), PosixSignalRegistration.Create(PosixSignal.SIGINT, Note)];

    /// <summary>True once either signal has come.</summary>
    public bool Received => _received;

    private void Note(PosixSignalContext context)
    {
        context.Cancel = true;
        _received = true;
    }

    /// <summary>Gives the signals back to the runtime.</summary>
    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
