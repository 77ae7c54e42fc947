using Microsoft.Extensions.Hosting;

namespace Backend.Http;

/// <summary>Keeps the web host away from the process's signals, which belong to whoever started the server.</summary>
internal sealed class GuestLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
