/*
 * Sorts quests by condition, group and tab. Groups and tabs are numbered apart, so they can't be
 * cast: Normal is 101 as a group, 1 as a tab.
 */
namespace Constants;

public static class QuestConstants
{
    public enum ConditionType
    {
        None = 0,
        Unlock = 1,
        DailyChallengeCount = 2,
        DayOfWeek = 3,
        ConsumeItem = 4,
    }

    public enum QuestGroup
    {
        None = 0,
        Normal = 101,
        Element = 102,
        Challenge = 201,
    }

    public enum QuestTab
    {
        None = 0,
        Normal = 1,
        Challenge = 2,
        Tower = 3,
        Arena = 4,
    }
}
