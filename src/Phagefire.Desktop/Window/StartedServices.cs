using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>What the window's game runs on, made before its first frame, and their closing in order.</summary>
internal sealed record StartedServices(PlatformServices Services, LocalAdNetwork AdNetwork, Task<RaylibAudioOutput?> AudioDevice, LogFile LogFile)
{
    /// <summary>
    /// Closes the save, the network, the ad network and the sound device (the scene has had its quit
    /// step, if it ran; the device is waited for, which is quick once the window is open or known
    /// never to open); the log file stays open for the window's last lines.
    /// </summary>
    public void Close()
    {
        Services.Store.Dispose();
        (Services.Network as IDisposable)?.Dispose();
        AdNetwork.Dispose();
        AudioDevice.GetAwaiter().GetResult()?.Dispose();
    }
}
