using System.Diagnostics;
using Modules.Devkit.Console;

namespace Orbelin.Battle;

/// <summary>A trace of the rules at work. It is left out of any build that does not define BATTLE_LOG.</summary>
public static class BattleLog
{
    public static readonly string ConsoleEventName = "Battle";
    public static readonly Color ConsoleEventColor = new(1f, 0.2f, 0.2f);

    private static readonly RunLocal<bool> IsEnabled = new(() => true);

    public static bool Enable
    {
        get => IsEnabled.Value;
        set => IsEnabled.Value = value;
    }

    [Conditional("BATTLE_LOG")]
    public static void Log(string message)
    {
        if (Enable)
        {
            EngineConsole.Event(ConsoleEventName, ConsoleEventColor, message);
        }
    }
}
