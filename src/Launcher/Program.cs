/*
 * Runs the shared server when the first argument is "server", otherwise the game, and turns the
 * expected failures into exit code 2 for usage or 1.
 */
using Backend;
using Engine.Desktop;
using Launcher;
using Packer;

try
{
    if (args is ["server", .. var order])
    {
        // Only a delegate: nothing is packed until it is called, and then on a pool thread.
        var release = () => Task.Run(() => ShippedRelease.Release(ShippedRelease.Pack()));
        return await new ServerCommand(LaunchOptions.SharedServerData, release).Run(order);
    }

    var options = LaunchOptions.Parse(args);
    if (options.ShowsHelp)
    {
        Console.WriteLine(LaunchOptions.Usage);
        return 0;
    }

    using var game = new DesktopGame(options);
    game.Run();
    return 0;
}
catch (Exception exception) when (exception is UsageException or DesktopException or ContentException)
{
    Console.Error.WriteLine(exception.Message);
    return exception is UsageException ? 2 : 1;
}
