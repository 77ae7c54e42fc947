/*
 * Adds two countdown lines beneath the row, one for the time limit and one for the respawn. Each
 * keeps its root as well as its text, because UpdateTime hides a whole line, label and clock
 * included, when that countdown is not running.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class ChallengeQuestScrollItemView
{
    public static readonly Template<ChallengeQuestScrollItemView> Template = new(item => item.Build(
        height: 184,
        beneath: Skin.Column(
            item.limitTimeRoot = Countdown(
                TextData.Quest.ChallengeQuest_TimeLimit_Label,
                item.limitTimeText = Skin.Number().Colored(Palette.Lamplight)),
            item.respawnTimeRoot = Countdown(
                TextData.Quest.ChallengeQuest_ReSpawn_Label,
                item.respawnTimeText = Skin.Number().Colored(Palette.Mana)))));

    private static EngineObject Countdown(Enum key, UIText time) =>
        Skin.Field(Skin.Note(key), Skin.Icon(Glyph.Clock, IconSize.Small), time);
}
