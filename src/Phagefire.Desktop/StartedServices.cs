using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>What the window's game runs on, made before its first frame, and their closing in order.</summary>
internal sealed record StartedServices(PlatformServices Services, LocalAdNetwork AdNetwork, RaylibAudioOutput? AudioDevice, LogFile LogFile)
{
    /// <summary>Closes the save, the network, the ad network and the sound device (the scene has had its quit step, if it ran); the log file stays open for the window's last lines.</summary>
    public void Close()
    {
        Services.Store.Dispose();
        (Services.Network as IDisposable)?.Dispose();
        AdNetwork.Dispose();
        AudioDevice?.Dispose();
    }
}
