namespace Orbelin.Client.Scene.Quest;

/// <summary>An entry of a quest list.</summary>
public abstract record QuestInfo(uint QuestId);
