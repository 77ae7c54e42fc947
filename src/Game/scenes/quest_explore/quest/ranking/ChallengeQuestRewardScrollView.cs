/*
 * Fixes the generic virtual list to rows of reward bands.
 */
using Modules.UI;

namespace Orbelin.Client.Scene.Quest;

public sealed class ChallengeQuestRewardScrollView : VirtualScroll<ChallengeQuestRewardInfo>;
