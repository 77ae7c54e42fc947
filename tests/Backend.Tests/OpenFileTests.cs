using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Backend.Tests;

/// <summary>A server whose process may open fewer files than its connections would take.</summary>
public sealed class OpenFileTests : ServerTest
{
    /// <summary>Files that the limit leaves beyond those open and those kept for the database and transfers.</summary>
    private const int Room = 12;

    protected override Func<long?>? OpenFileLimit => () => OpenFiles.OpenNow() + OpenFiles.Beside + Room;

    protected override IReadOnlyList<IPAddress> Proxies => [];

    [Fact]
    public async Task A_limit_below_what_the_connections_need_lowers_their_total_and_the_server_says_so()
    {
        var warning = Assert.Single(Warnings);
        var total = int.Parse(Regex.Match(warning, @"takes (\d+) connections in all").Groups[1].Value);
        // Other tests open and close files meanwhile, so the room that the server finds is near ours, not exactly it.
        Assert.InRange(total, 1, RequestLimits.Connections - 1);
        Assert.Contains($"not {RequestLimits.Connections}", warning);

        var strangers = new List<Socket>();
        for (var i = 1; i <= total + 5; i++)
        {
            strangers.Add(await Connect($"127.0.{i}.2"));
        }

        await Until(() => strangers.Count(Probe.IsOpen) == total);
        var player = await NewPlayer();
        await player.Call(Operations.GetTime, new()).Succeeds();
        await Until(() => strangers.Count(Probe.IsOpen) == total - 1);
    }

    [Fact]
    public async Task The_limit_is_read_as_the_system_holds_a_process_to_it()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux says a process's limits in a file.");
        using var shell = Process.Start(new ProcessStartInfo("sh", ["-c", "ulimit -n 300 && cat /proc/self/limits"])
        {
            RedirectStandardOutput = true,
        })!;
        var limits = await shell.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        await shell.WaitForExitAsync(TestContext.Current.CancellationToken);

        Assert.Equal(300, OpenFiles.Parse(limits));
        Assert.Null(OpenFiles.Parse(limits.Replace("300", "unlimited")));
        Assert.True(OpenFiles.OfProcess() > 0);
    }
}
