namespace Backend.Tests;

/// <summary>What the requests under way get as the server stops.</summary>
public sealed class StopTests : ServerTest
{
    [Fact]
    public async Task A_save_waiting_for_the_database_as_the_server_stops_is_refused_whole_and_said_so()
    {
        var player = await NewPlayer();
        await player.Upload("first");
        var url = await player.BeginUpload();
        var stopped = Server;
        using var held = await HoldCommit(stopped);

        // The save's body has come whole, and its work waits behind the commit under way.
        var saving = player.Put(url, "second");
        await Until(() => stopped.Database.Waiting > 0);
        var stopping = stopped.DisposeAsync().AsTask();
        var answer = await saving;
        held.Release();
        await held.Ended;
        await stopping;

        Assert.Equal((503, 5u), (answer.Error?.HttpCode, answer.Error?.RetryAfterSeconds));
        await Assert.ThrowsAsync<Refusal>(() => stopped.Database.Run(_ => 0));
        Assert.Throws<Refusal>(() => stopped.Database.RunNow(_ => 0));
        Assert.Empty(TakeFaults());
        Server = await Start(DataFolder);
        var device = NewDevice();
        await device.Client.Login(new(player.UserCode, false, player.Secret)).Succeeds();
        var files = await device.Call(Operations.GetFiles, new(player.Entity)).Succeeds();
        var download = device.Client.Resolve(files.Metadata[Device.Save].DownloadUrl);
        Assert.Equal("first", await device.Get(download).Succeeds());
    }
}
