namespace Game.Testing;

/// <summary>How one floor went.</summary>
/// <param name="Messages">The length of its log. On auto, each message takes the mode's pause.</param>
/// <param name="PartyHp">What the party has left of its HP, from 0 to 1.</param>
public sealed record FloorReport(uint Floor, bool IsCleared, int Turns, int Messages, int Survivors, float PartyHp);
