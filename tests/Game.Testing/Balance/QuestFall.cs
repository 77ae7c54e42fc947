namespace Game.Testing;

/// <summary>When a quest was first cleared: the day from the start, and the visit counted over all days.</summary>
/// <param name="Tries">The runs of it until then, the winning one included.</param>
/// <param name="Party">Who won it, each as character id and level.</param>
public sealed record QuestFall(uint QuestId, int Day, int Visit, int Tries, string Party);
