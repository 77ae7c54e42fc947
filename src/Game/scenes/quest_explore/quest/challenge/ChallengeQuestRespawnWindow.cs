/*
 * Offers an advertisement that skips the wait for a challenge quest's boss. Set has to name the
 * quest before the reward arrives, since the reward handler skips the wait of the stored id. The
 * detail panel reads Respawn afterwards to decide whether the run goes on.
 */
using Modules.TextData;
using Orbelin.Client.Model;
using static Constants.AdSenseConstants;

namespace Orbelin.Client.Scene.Quest;

public sealed class ChallengeQuestRespawnWindow() : AdOfferWindow(
    AdSenseCategory.ChallengeQuestRespawn,
    TextData.Quest.AdsReSpawnTimeSkipDialog_Title,
    TextData.Quest.AdsReSpawnTimeSkipDialog_Message)
{
    public static readonly Template<ChallengeQuestRespawnWindow> Template = new(window => window.Build(
        TextData.Quest.ChallengeQuestRespawnWindow_Title,
        Glyph.Clock,
        TextData.Quest.ChallengeQuestRespawnWindow_Message,
        TextData.Quest.ChallengeQuestRespawnWindow_Notice,
        TextData.Quest.ChallengeQuestRespawnWindow_Button));

    private uint questId;

    /// <summary>An advertisement has brought the boss back.</summary>
    public bool Respawn => IsRewarded;

    public void Set(uint questId) => this.questId = questId;

    protected override void OnEarnedReward()
    {
        // Done before the base marks the reward, so that Respawn turns true only when the wait is
        // gone.
        UserQuestModel.Instance.SkipChallengeQuestReSpawnTime(questId);
        base.OnEarnedReward();
    }
}
