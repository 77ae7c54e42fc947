/*
 * Shows the countdowns in a challenge quest's row: the time left for the round and the wait for
 * the boss. UpdateTime reads both from UserQuestModel, first when the row shows its progress and
 * then every second, driven by ChallengeQuestScrollView while the list is visible.
 */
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
        // A row that has been given no quest yet has no times to ask for.
        if (Content is not { QuestId: var questId })
        {
            return;
        }

        var limit = UserQuestModel.Instance.GetChallengeQuestLimitTime(questId);
        var respawn = UserQuestModel.Instance.GetChallengeQuestReSpawnTime(questId);
        if (limit is { } limitLeft)
        {
            limitTimeText.text = ToClock(limitLeft);
        }

        if (respawn is { } respawnLeft)
        {
            respawnTimeText.text = ToClock(respawnLeft);
        }

        // A countdown that has none keeps its last text under its hidden root.
        limitTimeRoot.SetActive(limit is not null);
        respawnTimeRoot.SetActive(respawn is not null);
    }

    /// <summary>
    /// The countdowns stand in for the progress, so neither the record nor the dungeon is read.
    /// </summary>
    protected override void ShowProgress(UserQuestData record, DungeonMaster.Record dungeon) => UpdateTime();

    // Whole days are not shown.
    private static string ToClock(ulong seconds) =>
        seconds.UnixTimeToDateTime(UnixTimeConvert.Seconds).ToString("HH:mm:ss", CultureInfo.InvariantCulture);
}
