using Constants;

namespace Game.Testing;

/// <summary>How often a quest is won by the party that first won it, by it without upgrades, and by one role.</summary>
public sealed record QuestNeeds(double AsWon, double WithoutUpgrades, double OneRole, Role BestRole);
