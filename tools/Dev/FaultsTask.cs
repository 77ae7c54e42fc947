/*
 * Runs the fault runs named on the command line one after another, or the whole list when none is
 * named, and turns their findings into the exit status. Several requests are answered before a run
 * is chosen: help, and special roles that end the process with a status of their own. Each run
 * hands back a report, whose counts and faults are printed under the run's heading before the next
 * begins. The status is 0 without faults, 1 with some and 2 for an unknown run.
 */
using System.Diagnostics;
using Dev.Faults;

namespace Dev;

/// <summary>Breaks the game and its server in the ways that players' machines and networks do, and counts.</summary>
internal static class FaultsTask
{
    /// <summary>
    /// Serves both as the list that the words are checked against and as the order of the runs when
    /// none is named.
    /// </summary>
    private static readonly string[] Names = ["kills", "disk", "files", "network", "requests", "nginx", "monkey"];

    public static Task<int> Run(string[] arguments)
    {
        if (arguments.Contains("--help"))
        {
            Console.WriteLine(
                "Usage: ./dev faults [RUN...] [--seed N] [--kills N] [--requests N] [--case NAME] [--frames N]");
            Console.WriteLine("       ./dev faults nginx [--case bodies|handshakes|dawdlers]");
            Console.WriteLine($"Cases of the requests run, each alone: {string.Join(", ", MalformedRequests.Cases)}");
            Console.WriteLine($"Runs, all of them when none is named: {string.Join(", ", Names)}");
            return Task.FromResult(0);
        }

        // The game that the kills run starts and kills, in a process of its own.
        if (Array.IndexOf(arguments, "--play-until-killed") is var at and >= 0 && at + 1 < arguments.Length)
        {
            return Task.FromResult(KilledPlayer.Run(arguments[at + 1], Option(arguments, "--seed", 1)));
        }

        if (FileCrowds.RunIfAsked(arguments) is { } served)
        {
            return Task.FromResult(served);
        }

        if (NginxStrangers.RunIfAsked(arguments) is { } strangers)
        {
            return Task.FromResult(strangers);
        }

        // A word names a run only if neither it nor the word before it starts with two dashes, so
        // each option is taken to have a value. From "kills --seed 7 disk" this keeps kills and
        // disk, and drops 7 as the value of --seed.
        var chosen = arguments.Where((argument, index) => !argument.StartsWith("--", StringComparison.Ordinal)
            && (index == 0 || !arguments[index - 1].StartsWith("--", StringComparison.Ordinal))).ToList();
        // One unknown name stops the command before anything has run, even if the other names are
        // good.
        if (chosen.Except(Names).ToList() is [_, ..] unknown)
        {
            Console.Error.WriteLine($"Unknown run: {string.Join(", ", unknown)}. Runs: {string.Join(", ", Names)}");
            return Task.FromResult(2);
        }

        var seed = Option(arguments, "--seed", 1);
        var faults = 0;
        foreach (var name in chosen.Count > 0 ? [.. chosen] : Names)
        {
            var watch = Stopwatch.StartNew();
            Console.WriteLine($"== {name}");
            // The arm with the condition must stand before the plain "requests" arm, or a single
            // case could not be chosen. The last arm takes whatever is left, which is only
            // "monkey" now: a name added to the list without an arm here would silently start
            // random play.
            var report = name switch
            {
                "kills" => new ProcessKills(Option(arguments, "--kills", 200), seed).Run(),
                "disk" => new DiskTrouble().Run(),
                "files" => new DamagedFiles(seed).Run(),
                "network" => new NetworkTrouble().Run(),
                "requests" when Text(arguments, "--case") is { } one => MalformedRequests.RunCase(one),
                "requests" => new MalformedRequests(Option(arguments, "--requests", 10_000), seed).Run(),
                "nginx" => BehindNginx.Run(Text(arguments, "--case")),
                _ => new RandomPlay(Option(arguments, "--frames", 1_000_000), seed).Run(),
            };
            report.Counts.ToList().ForEach(line => Console.WriteLine($"  {line}"));
            report.Faults.ToList().ForEach(line => Console.WriteLine($"  FAULT {line}"));
            Console.WriteLine($"  {report.Faults.Count} faults, after {watch.Elapsed.TotalSeconds:F0} s.");
            faults += report.Faults.Count;
        }

        return Task.FromResult(faults == 0 ? 0 : 1);
    }

    /// <summary>
    /// Gives the word after the first occurrence of the option, or null when the option is absent
    /// or stands last.
    /// </summary>
    private static string? Text(string[] arguments, string name) =>
        arguments.SkipWhile(argument => argument != name).Skip(1).FirstOrDefault();

    /// <summary>
    /// Falls back not only when the option is missing but also when its value is no integer:
    /// "--seed x" gives the fallback without a message.
    /// </summary>
    private static int Option(string[] arguments, string name, int fallback) =>
        arguments.SkipWhile(argument => argument != name).Skip(1).FirstOrDefault() is { } text
        && int.TryParse(text, out var value)
            ? value
            : fallback;
}
