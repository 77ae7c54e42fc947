/*
 * Stops a wrong command line with a message for the terminal and exit code 2.
 */
namespace Launcher;

public sealed class UsageException(string message) : Exception(message);
