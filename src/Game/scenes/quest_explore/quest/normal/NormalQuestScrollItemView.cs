/*
 * Gives the normal quest's row its layout and shows, beside the cost, how many floors have been
 * reached.
 */
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Master;

namespace Orbelin.Client.Scene.Quest;

public sealed class NormalQuestScrollItemView : QuestScrollItemView
{
    public static readonly Template<NormalQuestScrollItemView> Template = new(item => item.Build(
        height: 128,
        beside: item.progressRoot = Skin.Amount(
            Skin.Icon(Glyph.Flag, IconSize.Small),
            item.progressText = Skin.Note().OneLine())));

    private UIText progressText = null!;
    private EngineObject progressRoot = null!;

    protected override void ShowProgress(UserQuestData record, DungeonMaster.Record dungeon)
    {
        // Both numbers are needed: 3 reached of 10 fills the format with 3 and 10, while a null in
        // either leaves the text empty.
        progressText.text = (record.MaxReachFloor, dungeon.FloorNum) is ({ } reached, { } floors)
            ? TextData.Format(TextData.Quest.ProgressFormat, reached, floors)
            : "";
        // Hides the flag along with the text.
        progressRoot.SetActive(progressText.text != "" && !record.IsCleared);
    }
}
