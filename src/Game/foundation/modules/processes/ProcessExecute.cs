using System.Diagnostics;
using System.Text;

namespace Extensions;

/// <summary>Runs an external command and collects what it writes.</summary>
public sealed class ProcessExecute(string command, string arguments)
{
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(120);

    public string Command { get; set; } = command;

    public string Arguments { get; set; } = arguments;

    public string? WorkingDirectory { get; set; }

    public Encoding Encoding { get; set; } = Encoding.UTF8;

    /// <summary>With the shell, output and error cannot be collected.</summary>
    public bool UseShellExecute { get; set; }

    public bool Hide { get; set; } = true;

    public bool ErrorDialog { get; set; }

    /// <summary>Blocks for at most <see cref="TimeOut"/>. Any failure gives exit code 1 and its message.</summary>
    public Result Start()
    {
        try
        {
            using var process = Launch();
            var result = Task.Run(() => Collect(process, reader => reader.ReadToEndAsync()));
            return result.WaitAsync(TimeOut).GetAwaiter().GetResult();
        }
        catch (Exception error)
        {
            return new Result(1, "", error.Message);
        }
    }

    /// <summary>Has no time limit, and drops empty lines.</summary>
    public async Task<Result> StartAsync()
    {
        using var process = Launch();
        return await Collect(process, ReadFilledLines).ConfigureAwait(false);
    }

    public ProcessStartInfo CreateProcessStartInfo() => new(Command, Arguments)
    {
        WorkingDirectory = WorkingDirectory,
        UseShellExecute = UseShellExecute,
        ErrorDialog = ErrorDialog,
        RedirectStandardOutput = !UseShellExecute,
        RedirectStandardError = !UseShellExecute,
        StandardOutputEncoding = UseShellExecute ? null : Encoding,
        StandardErrorEncoding = UseShellExecute ? null : Encoding,
        CreateNoWindow = Hide,
        WindowStyle = Hide ? ProcessWindowStyle.Hidden : ProcessWindowStyle.Normal,
    };

    private static async Task<string> ReadFilledLines(StreamReader reader)
    {
        var text = await reader.ReadToEndAsync().ConfigureAwait(false);
        var lines = text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        return string.Concat(lines.Select(line => line + Environment.NewLine));
    }

    private Process Launch() =>
        Process.Start(CreateProcessStartInfo()) ?? throw new InvalidOperationException($"{Command} did not start.");

    private async Task<Result> Collect(Process process, Func<StreamReader, Task<string>> read)
    {
        // Both pipes are drained at once: a child blocks when either fills up.
        var texts = UseShellExecute
            ? ["", ""]
            : await Task.WhenAll(read(process.StandardOutput), read(process.StandardError)).ConfigureAwait(false);
        await process.WaitForExitAsync().ConfigureAwait(false);
        return new Result(process.ExitCode, texts[0], texts[1]);
    }

    public sealed record Result(int ExitCode, string Output, string Error);
}
