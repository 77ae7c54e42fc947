namespace Orbelin.Battle;

/// <summary>A trace of the rules at work, which is kept nowhere.</summary>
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

    /// <summary>Takes a line of the trace, and writes it nowhere.</summary>
    public static void Log(string message)
    {
        _ = message;
    }
}
