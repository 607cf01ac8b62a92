using Microsoft.Extensions.Hosting;

namespace Phagefire.TimePage;

/// <summary>The lifetime of a page hosted inside another program: it starts and stops when told, and never hooks the console.</summary>
internal sealed class HostedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
