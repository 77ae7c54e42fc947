namespace Orbelin.Battle;

/// <summary>A piece of the rules, after which the screen and the log catch up.</summary>
public sealed class BattleTask(Action? callback)
{
    public Action? Callback { get; } = callback;
}
