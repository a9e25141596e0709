using Microsoft.Extensions.Hosting;

namespace Talvoran.Server.Hosting;

/// <summary>Leaves the console's signals to the program that hosts the server; it stops only when told to.</summary>
internal sealed class QuietLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
