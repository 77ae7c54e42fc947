namespace Orbelin.Battle;

/// <summary>One message of the log: lines of rich text, each ended by a line break.</summary>
public sealed class BattleMessageInfo(string message)
{
    public string Message { get; } = message;
}
