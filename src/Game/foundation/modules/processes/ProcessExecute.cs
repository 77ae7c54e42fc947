using System.Diagnostics;
using System.Text;

namespace Extensions;

/// <summary>Runs an external command and collects what it writes.</summary>
public sealed class ProcessExecute(string command, string arguments)
{
    public string Command { get; set; } = command;

    public string Arguments { get; set; } = arguments;

    public string? WorkingDirectory { get; set; }

    public Encoding Encoding { get; set; } = Encoding.UTF8;

    /// <summary>With the shell, output and error cannot be collected.</summary>
    public bool UseShellExecute { get; set; }

    public bool Hide { get; set; } = true;

    public bool ErrorDialog { get; set; }

    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Waits at most <see cref="TimeOut"/> for the command to exit. Any failure, a command still running then too,
    /// gives exit code 1 and its message.
    /// </summary>
    public Result Start()
    {
        try
        {
            using var process = new Process { StartInfo = CreateProcessStartInfo() };
            process.Start();
            var texts = Task.Run(() => ReadAll(process));
            process.WaitForExit(TimeOut);

            // Fails while the command still runs: it has no exit code yet.
            var exitCode = process.ExitCode;
            var (output, error) = texts.GetAwaiter().GetResult();
            return new Result(exitCode, output, error);
        }
        catch (Exception error)
        {
            return new Result(1, "", error.Message);
        }
    }

    /// <summary>
    /// Blocks until the command has exited, with no time limit, and drops empty lines. A command that cannot be
    /// started gives a failed task.
    /// </summary>
    public Task<Result> StartAsync()
    {
        try
        {
            using var process = new Process { StartInfo = CreateProcessStartInfo(), EnableRaisingEvents = true };
            var result = new TaskCompletionSource<Result>();
            var output = new StringBuilder();
            var error = new StringBuilder();
            if (!UseShellExecute)
            {
                process.OutputDataReceived += (_, line) => AppendFilled(output, line.Data);
                process.ErrorDataReceived += (_, line) => AppendFilled(error, line.Data);
            }

            process.Exited += (sender, _) =>
                result.TrySetResult(new Result(ExitCodeOf(sender), Text(output), Text(error)));
            process.Start();
            if (!UseShellExecute)
            {
                process.BeginOutputReadLine();
                process.BeginErrorReadLine();
            }

            process.WaitForExit();
            if (!UseShellExecute)
            {
                process.CancelOutputRead();
                process.CancelErrorRead();
            }

            return result.Task;
        }
        catch (Exception error)
        {
            return Task.FromException<Result>(error);
        }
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

    private static void AppendFilled(StringBuilder text, string? line)
    {
        if (!string.IsNullOrEmpty(line))
        {
            lock (text)
            {
                text.AppendLine(line);
            }
        }
    }

    private static string Text(StringBuilder text)
    {
        lock (text)
        {
            return text.ToString();
        }
    }

    private static int ExitCodeOf(object? sender)
    {
        if (sender is not Process process)
        {
            return -1;
        }

        try
        {
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (Exception)
        {
            return -2;
        }
    }

    private async Task<(string Output, string Error)> ReadAll(Process process)
    {
        if (UseShellExecute)
        {
            return ("", "");
        }

        // Both pipes are drained at once: a child blocks when either fills up.
        var texts = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync())
            .ConfigureAwait(false);
        return (texts[0], texts[1]);
    }

    public sealed record Result(int ExitCode, string Output, string Error);
}
