using Modules.Devkit.Console;

namespace Modules.MediaMiddleware;

/// <summary>Sorts a middleware's messages by their first letter, and passes on the kinds that are wanted.</summary>
public sealed class MiddlewareErrorHandler : Component
{
    private readonly Dictionary<LogType, bool> logOutput = [];

    /// <summary>Every kind that has not been set is wanted in a development build alone.</summary>
    public void Initialize()
    {
        foreach (var type in (LogType[])[LogType.Log, LogType.Warning, LogType.Error])
        {
            logOutput.TryAdd(type, Debug.isDebugBuild);
        }
    }

    public void SetLogOutput(LogType type, bool output) => logOutput[type] = output;

    public void OnCallback(string message)
    {
        var type = message switch
        {
            ['E', ..] => LogType.Error,
            ['W', ..] => LogType.Warning,
            _ => LogType.Log,
        };
        if (logOutput.GetValueOrDefault(type))
        {
            EngineConsole.Event(MiddlewareConsoleEvent.Name, MiddlewareConsoleEvent.Color, message, type);
        }
    }
}
