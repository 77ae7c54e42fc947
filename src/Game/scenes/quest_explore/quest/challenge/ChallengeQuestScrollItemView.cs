using System.Globalization;
using Extensions;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class ChallengeQuestScrollItemView : QuestScrollItemView
{
    private EngineObject limitTimeRoot = null!;
    private UIText limitTimeText = null!;
    private EngineObject respawnTimeRoot = null!;
    private UIText respawnTimeText = null!;

    public void UpdateTime()
    {
        if (Content is { QuestId: var questId })
        {
            ShowTime(limitTimeRoot, limitTimeText, UserQuestModel.Instance.GetChallengeQuestLimitTime(questId));
            ShowTime(respawnTimeRoot, respawnTimeText, UserQuestModel.Instance.GetChallengeQuestReSpawnTime(questId));
        }
    }

    protected override void ShowProgress(UserQuestData record, DungeonMaster.Record dungeon) => UpdateTime();

    // Whole days are not shown. A countdown that has none keeps its last text under its hidden root.
    private static void ShowTime(EngineObject root, UIText text, ulong? seconds)
    {
        if (seconds is { } left)
        {
            text.text = left.UnixTimeToDateTime(UnixTimeConvert.Seconds)
                .ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        }

        root.SetActive(seconds is not null);
    }
}
