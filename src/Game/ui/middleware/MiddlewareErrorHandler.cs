using Modules.Devkit.Console;

namespace Modules.MediaMiddleware;

/// <summary>Sorts a middleware's messages by their first letter, and passes on the kinds that are wanted.</summary>
public sealed class MiddlewareErrorHandler : Component
{
    private bool isDebugBuild;
    private Dictionary<LogType, bool>? logOutput;
    private bool initialized;

    /// <summary>Once: every kind is wanted in a development build alone.</summary>
    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        logOutput = [];
        isDebugBuild = Debug.isDebugBuild;
        foreach (var type in (LogType[])[LogType.Log, LogType.Warning, LogType.Error])
        {
            logOutput[type] = isDebugBuild;
        }

        initialized = true;
    }

    public void SetLogOutput(LogType type, bool output) => logOutput![type] = output;

    /// <summary>A message from the middleware, which delivers them once the handler has started.</summary>
    internal void OnCallback(string message)
    {
        var type = message switch
        {
            ['E', ..] => LogType.Error,
            ['W', ..] => LogType.Warning,
            _ => LogType.Log,
        };
        if (logOutput![type])
        {
            EngineConsole.Event(MiddlewareConsoleEvent.Name, MiddlewareConsoleEvent.Color, message, type);
        }
    }
}
