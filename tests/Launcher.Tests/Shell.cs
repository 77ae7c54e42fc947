/*
 * Starts child processes with both output streams redirected. The public methods all lead to the
 * private Start, which sets the folder and the environment. Run and RunIn then wait in Finish for
 * the exit code and the texts, whereas a caller of Start gets the live process and has to read and
 * dispose it itself.
 */
using System.Diagnostics;
using Packer;

namespace Launcher.Tests;

/// <summary>Starts programs with or without a display, and with their output captured.</summary>
internal static class Shell
{
    /// <summary>The launcher that was built with these tests.</summary>
    public static string[] BuiltGame => ["dotnet", typeof(LaunchOptions).Assembly.Location];

    /// <summary>The script that a player runs.</summary>
    public static string[] RunScript => [Path.Combine(Checkout.Root, "run")];

    public static Process Start(string? display, string[] command, params (string Name, string? Value)[] variables) =>
        Start(display, null, command, variables);

    /// <summary>Runs a program without a display in that folder.</summary>
    public static (int ExitCode, string Output, string Errors) RunIn(string folder, string[] command)
    {
        using var process = Start(null, folder, command, []);
        return Finish(process);
    }

    private static Process Start(
        string? display, string? folder, string[] command, (string Name, string? Value)[] variables)
    {
        // The first element is the program and the rest are its arguments, passed on one by one
        // without a shell, so they need no quoting.
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            WorkingDirectory = folder ?? "",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["LANG"] = "C", ["LC_ALL"] = null },
        };
        // Set after the defaults, so a caller's variable wins over them. A null value leaves the
        // variable out.
        Array.ForEach(variables, variable => start.Environment[variable.Name] = variable.Value);
        return Process.Start(start)!;
    }

    public static (int ExitCode, string Output, string Errors) Run(string? display, params string[] command) =>
        Run(display, command, []);

    public static (int ExitCode, string Output, string Errors) Run(
        string? display, string[] command, params (string Name, string? Value)[] variables)
    {
        using var process = Start(display, command, variables);
        return Finish(process);
    }

    private static (int ExitCode, string Output, string Errors) Finish(Process process)
    {
        // Read in the background while the output is read below. If one stream were read after the
        // other, a child that fills the second pipe would wait for the test, and the test for the
        // child.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output, errors.GetAwaiter().GetResult());
    }
}
