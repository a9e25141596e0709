namespace Talvoran.Tests.Server;

/// <summary>Gives each test a server of its own.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected ServerRun Server { get; private set; } = null!;
    protected WireClient Client => Server.Client;

    public async Task InitializeAsync() => Server = await ServerRun.StartAsync();

    public async Task DisposeAsync() => await Server.DisposeAsync();

    /// <summary>Sends the same request many times at once and gives every answer.</summary>
    protected static Task<Answer[]> Together(int count, Func<Task<Answer>> send) =>
        Task.WhenAll(Enumerable.Range(0, count).Select(_ => Task.Run(send)));
}
