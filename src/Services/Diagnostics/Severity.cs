/*
 * Ranks a crash report; the log writes the member's name, not its number.
 */
namespace Services;

public enum Severity
{
    Info,
    Warning,
    Error,
}
