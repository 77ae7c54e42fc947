namespace Orbelin.Battle;

/// <summary>Turns its unit's single attacks on the taunter.</summary>
public sealed class Taunt(BattleUnit from, BattleUnit to, int? time)
    : CombatStatus<Taunt>(from, to, AtLeastShortest(time)), ITauntStatus;
