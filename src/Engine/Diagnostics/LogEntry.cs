/*
 * Carries one log message to listeners; trimming in ToString drops the line break when the trace
 * is empty.
 */
namespace Engine;

public sealed record LogEntry(LogType Type, string Message, string StackTrace, Exception? Exception = null)
{
    public bool IsError => Type is LogType.Error or LogType.Assert or LogType.Exception;

    public override string ToString() => $"[{Type}] {Message}{Environment.NewLine}{StackTrace}".TrimEnd();
}
