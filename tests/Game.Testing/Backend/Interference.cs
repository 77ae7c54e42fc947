using Microsoft.AspNetCore.Http;

namespace Game.Testing;

/// <summary>Something that happens to the matching requests of a <see cref="TestBackend"/> until disposed.</summary>
public sealed class Interference(string part, Func<HttpContext, RequestDelegate, Task, Task> handle) : IDisposable
{
    private readonly TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int seen;
    private int spared;
    private int times = int.MaxValue;

    /// <summary>Lets the first requests through.</summary>
    public Interference After(int requests)
    {
        spared = requests;
        return this;
    }

    /// <summary>Ends by itself after that many requests.</summary>
    public Interference Times(int requests)
    {
        times = requests;
        return this;
    }

    public void Dispose() => ended.TrySetResult();

    internal bool Claims(string request) =>
        !ended.Task.IsCompleted
        && request.Contains(part)
        && Interlocked.Increment(ref seen) - spared is > 0 and var count
        && count <= times;

    internal Task Handle(HttpContext context, RequestDelegate next) => handle(context, next, ended.Task);
}
