namespace Orbelin.Battle;

/// <summary>A state that lies on a unit for some turns. Once disposed it does nothing more.</summary>
public interface ICombatStatus : IDisposable
{
    /// <summary>The ends of turns that are left to it. Without any it lasts for the floor.</summary>
    int? Time { get; }

    void TimeDecrement();
}
