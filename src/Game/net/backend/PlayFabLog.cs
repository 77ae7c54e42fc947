/*
 * Writes backend messages to the engine console as events of one name and colour; the public
 * methods differ only in the LogType they hand to Write, so a change there reaches all of them.
 */
using Modules.Devkit.Console;

namespace PlayFabExtensions;

public static class PlayFabLog
{
    public static readonly string ConsoleEventName = "PlayFab";
    public static readonly Color ConsoleEventColor = new(0.85f, 0.2f, 0.2f, 1);

    public static void Log(string message) => Write(message, LogType.Log);

    public static void Warning(string message) => Write(message, LogType.Warning);

    public static void Error(string message) => Write(message, LogType.Error);

    public static void Assert(string message) => Write(message, LogType.Assert);

    private static void Write(string message, LogType level) =>
        EngineConsole.Event(ConsoleEventName, ConsoleEventColor, message, level);
}
