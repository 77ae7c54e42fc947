/*
 * Runs the backend, or one order on its database, and turns the outcome into an exit code. Without
 * plain words, Run goes to Serve, which starts the server and waits for a signal or the token;
 * with words it goes to CarryOut, which has Orders parse them and runs the result on the opened
 * database. Both paths take their options and then call CheckAllTaken before they touch the data,
 * so a mistyped option changes nothing. Failures travel up as exceptions, and Run prints those it
 * expects.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Backend.Data;
using Microsoft.Data.Sqlite;

namespace Backend;

/// <summary><c>./run server</c>: the backend alone, or one order of its operator.</summary>
/// <param name="defaultDataFolder">Where the database is when no <c>--data</c> is given.</param>
/// <param name="prepareRelease">Packs the content. Called only when the server is to run.</param>
public sealed class ServerCommand(string defaultDataFolder, Func<Task<GameRelease>> prepareRelease)
{
    private const string DefaultUrl = "http://127.0.0.1:7420";

    /// <summary>
    /// The 256 and 128 in this text are written out by hand and must follow the defaults of
    /// KeepFree and StoragePerAddress in RequestLimits.
    /// </summary>
    private const string Usage = $"""
        Usage: ./run server [--listen URL] [--data DIR] [--proxy ADDRESS,...]
                            [--keep-free MB] [--store-per-address MB]
                                                          run the backend (on {DefaultUrl}), behind
                                                          the reverse proxies with these addresses,
                                                          refusing uploads and new accounts with less
                                                          free on the disk (256), and taking from one
                                                          address that many megabytes a day (128)
               ./run server ORDER [--data DIR]            change a server's data, whether it runs or not

        Orders (times are in UTC, such as 2030-01-31T12:00):
          set-title KEY VALUE                             set a key of the title data
          unset-title KEY                                 put it back to its default
          gift CODE|all TITLE TYPE:ID:AMOUNT... [--days N]
                                                          send a gift, such as Crystal:100001:300
          ban CODE [--until TIME]                         ban the account with this user code
          unban CODE                                      lift its ban
          delete CODE                                     erase its saves, scores and gifts
          board NAME [--top N] [--version N]              print a leaderboard with user codes
          reset-board NAME [--at TIME]                    start its next version, now or later
        """;

    public TextWriter Output { get; init; } = Console.Out;

    public TextWriter Errors { get; init; } = Console.Error;

    /// <summary>Runs the arguments that follow "server". A server runs until SIGINT, SIGTERM or the token.</summary>
    /// <returns>The exit code: 1 for a failure, 2 for a command line that makes no sense.</returns>
    public async Task<int> Run(IReadOnlyList<string> arguments, CancellationToken stop = default)
    {
        // Looks through all the arguments, so --help wins even beside an unknown or incomplete
        // option.
        if (arguments.Contains("--help"))
        {
            Output.WriteLine(Usage);
            return 0;
        }

        try
        {
            var line = new CommandLine(arguments);
            var dataFolder = Path.GetFullPath(line.Take("--data") ?? defaultDataFolder);
            if (line.Words is [])
            {
                await Serve(line, dataFolder, stop);
            }
            else
            {
                CarryOut(line, dataFolder);
            }

            return 0;
        }
        catch (FormatException exception)
        {
            // A malformed --listen ends here too, as UriFormatException is a FormatException.
            Errors.WriteLine($"{exception.Message}{Environment.NewLine}{Usage}");
            return 2;
        }
        catch (Exception exception) when (exception is OperatorException or ArgumentException or IOException
            or UnauthorizedAccessException or SocketException or SqliteException)
        {
            // The failures listed print their message alone; an exception of another type passes
            // through to the caller.
            Errors.WriteLine(exception.Message);
            return 1;
        }
    }

    private void CarryOut(CommandLine line, string dataFolder)
    {
        // Parsing takes the order's options, so it must come before the check, and both come
        // before the database is opened.
        var order = Orders.Parse(line);
        line.CheckAllTaken();
        if (!Database.ExistsIn(dataFolder))
        {
            throw new OperatorException($"No server has run in {dataFolder}.");
        }

        using var database = Database.Open(dataFolder, TimeProvider.System);
        Output.WriteLine(order(new Operator(database)));
    }

    private async Task Serve(CommandLine line, string dataFolder, CancellationToken stop)
    {
        var listen = new Uri(line.Take("--listen") ?? DefaultUrl);
        var proxies = Proxies(line.Take("--proxy"));
        var limits = Limits(line);
        // All the options of a server have been taken by now. The content is packed after this, so
        // a mistake in the command line is reported without waiting for it.
        line.CheckAllTaken();
        await using var server = await BackendServer.Start(new BackendOptions
        {
            Release = await prepareRelease(),
            DataFolder = dataFolder,
            Listen = listen,
            Proxies = proxies,
            Limits = limits,
            OnFault = Errors.WriteLine,
            OnWarning = Errors.WriteLine,
        });

        // Without this flag, completing the task could run the rest of Serve, the server's
        // disposal included, inside the signal handler or the token's callback.
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Start is not given the token. If it was cancelled in the meantime, this callback runs at
        // once, and the server stops right after its greeting.
        using var onToken = stop.Register(() => stopped.TrySetResult());
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        if (server.Recovery is { } recovery)
        {
            Errors.WriteLine(Explain(recovery));
        }

        Output.WriteLine($"Listening on {server.Url} with the data in {dataFolder}");
        // Shifting right by 20 turns bytes into megabytes. One storage figure serves for the
        // address and the /48, because Limits sets both rates from the same option and their
        // defaults are equal.
        Output.WriteLine($"{server.Space.Available >> 20} MB free on its disk; uploads and new accounts are refused "
            + $"below {limits.KeepFree >> 20} MB and the database's size; one address, or one IPv6 /48, sends up to "
            + $"{limits.StoragePerAddress.Burst} MB a day");
        await stopped.Task;

        // TrySetResult is true for the first request to stop, which cancels the signal's default
        // action so that the server can be disposed in order. A further signal that reaches this
        // handler gets false, and its default action ends the process.
        void OnSignal(PosixSignalContext signal) => signal.Cancel = stopped.TrySetResult();
    }

    private static string Explain(DataRecovery recovery) => recovery switch
    {
        { CopyTaken: { } taken } =>
            $"The database was damaged, and moved to {recovery.MovedTo}. The copy of {taken:u} serves in its place: "
            + "accounts made since then are gone.",
        { DamagedCopy: { } copy } =>
            $"The database was damaged, and moved to {recovery.MovedTo}; its copy was damaged too, and moved to "
            + $"{copy}. The server starts on a new database, without the accounts.",
        _ => $"The database was damaged, and moved to {recovery.MovedTo}. There was no copy: the server starts on a "
            + "new database, without the accounts.",
    };

    private static RequestLimits Limits(CommandLine line)
    {
        var defaults = new RequestLimits();
        var keepFree = line.TakeNumber("--keep-free", min: 0, max: int.MaxValue);
        // An upload is up to a whole file, which must fit.
        var perAddress = line.TakeNumber("--store-per-address", min: Backend.Limits.FileBytes >> 20, max: 1 << 20);
        // The cast to long comes before the shift, as 2048 MB would overflow an int. A day's
        // allowance comes back evenly over 1440 minutes, so 1440 MB gives 1 MB a minute; 24.0
        // keeps the division from being a whole-number one, which would turn 128 into 0.
        return defaults with
        {
            KeepFree = keepFree is { } megabytes ? (long)megabytes << 20 : defaults.KeepFree,
            StoragePerAddress = perAddress is { } day ? new Rate(day, day / (24.0 * 60)) : defaults.StoragePerAddress,
            StoragePer48 = perAddress is { } wide ? new Rate(wide, wide / (24.0 * 60)) : defaults.StoragePer48,
        };
    }

    /// <summary>
    /// An absent option gives no proxies. Spaces around an address are allowed, but an empty entry,
    /// as after a trailing comma, fails.
    /// </summary>
    private static IPAddress[] Proxies(string? text) =>
        text is null
            ? []
            : [.. text.Split(',').Select(word => IPAddress.TryParse(word.Trim(), out var address)
                ? address
                : throw new FormatException($"--proxy takes addresses such as 127.0.0.1,::1, not '{word}'."))];
}
