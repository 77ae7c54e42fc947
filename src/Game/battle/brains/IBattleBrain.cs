namespace Orbelin.Battle;

/// <summary>Decides what a unit does when its turn comes.</summary>
public interface IBattleBrain
{
    BattleUnit Unit { get; }

    void Run();
}
