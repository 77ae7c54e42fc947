namespace Backend.Tests;

/// <summary>The order in which the one connection to the database takes the jobs that wait for it.</summary>
public sealed class DatabaseOrderTests : ServerTest
{
    [Fact]
    public async Task A_call_that_comes_behind_a_crowd_of_files_contents_goes_first_in_the_next_commit()
    {
        using var held = await HoldCommit(Server);

        var stored = 0;
        var contents = Enumerable.Range(0, 1_000)
            .Select(_ => Server.Database.RunContent(_ => Interlocked.Increment(ref stored)))
            .ToList();
        var call = Server.Database.Run(_ => Volatile.Read(ref stored));
        held.Release();

        Assert.Equal(0, await call);
        await Task.WhenAll(contents);
        await held.Ended;
        Assert.Equal(1_000, stored);
    }
}
