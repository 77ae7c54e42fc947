/*
 * Stands for a normal quest in a list, adding no data to QuestInfo.
 */
namespace Orbelin.Client.Scene.Quest;

public sealed record NormalQuestInfo(uint QuestId) : QuestInfo(QuestId);
