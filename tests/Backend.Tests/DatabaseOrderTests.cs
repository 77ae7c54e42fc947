namespace Backend.Tests;

/// <summary>The order in which the one connection to the database takes the jobs that wait for it.</summary>
public sealed class DatabaseOrderTests : ServerTest
{
    [Fact]
    public async Task A_call_that_comes_behind_a_crowd_of_files_contents_goes_first_in_the_next_commit()
    {
        using var commit = new ManualResetEventSlim();
        var begun = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var underWay = Server.Database.Run(_ =>
        {
            begun.SetResult();
            commit.Wait();
            return 0;
        });
        await begun.Task;

        var stored = 0;
        var contents = Enumerable.Range(0, 1_000)
            .Select(_ => Server.Database.RunContent(_ => Interlocked.Increment(ref stored)))
            .ToList();
        var call = Server.Database.Run(_ => Volatile.Read(ref stored));
        commit.Set();

        Assert.Equal(0, await call);
        await Task.WhenAll(contents);
        await underWay;
        Assert.Equal(1_000, stored);
    }
}
