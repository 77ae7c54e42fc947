/*
 * Sorts log entries by kind; a new member starts with full stack traces.
 */
namespace Engine;

public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
