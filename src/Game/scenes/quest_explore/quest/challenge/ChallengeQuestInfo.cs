/*
 * Gives challenge quests their own kind of QuestInfo, made by ChallengeQuestTabContentView.
 */
namespace Orbelin.Client.Scene.Quest;

public sealed record ChallengeQuestInfo(uint QuestId) : QuestInfo(QuestId);
